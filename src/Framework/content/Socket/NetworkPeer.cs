#pragma warning disable CA1050 // The socket layer lives in the global namespace, as its callers name it.
using System.Globalization;
using Vek;

/// <summary>A network peer that publishes each message on the cross-context bus under its decimal id.</summary>
public class NetworkPeer : NetworkPeerBase
{
    /// <summary>Publishes "1001" for id 1001 with the body stream; status entries ("1" to "4") go out with an empty
    /// argument, so one listener of an id hears both a server message and the status of that number.</summary>
    protected override void ProcessStream(uint msgid, MemoryStream? stream) =>
        CrossCtxEvtManager.PubEvt(msgid.ToString(CultureInfo.InvariantCulture), stream);
}
