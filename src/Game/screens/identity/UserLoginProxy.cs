using Vek;

namespace Game;

/// <summary>Prepares a login to a game server; nothing registers it, and no server address is set.</summary>
/// <remarks>A login, if one is ever written, goes only to the https back-end address of the deployment settings.</remarks>
public class UserLoginProxy : GameProxy
{
    public new const string NAME = "UserLoginProxy";

    private readonly HttpDefaultRequest m_request = new();

    public UserLoginProxy() : base(NAME) { }

    /// <summary>Asks an empty address, which always answers with an error; the answer is ignored.</summary>
    public void ConnectToServer() => m_request.StartGet("", ActionManager);

    public void ActionManager(string? data, Error? error) { }
}
