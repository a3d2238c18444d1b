using Engine;

namespace Vek;

public static partial class GameUtil
{
    public const string PLATFORM_KEY = "platform";
    public const string DEVICE_MODEL_KEY = "device_model";
    public const string SYSTEM_VERSION_KEY = "system_version";
    public const string GAMEKEY_KEY = "gamekey";

    /// <summary>Posts <paramref name="paramDic"/> plus the device facts and the game key as form fields to
    /// <paramref name="url"/>; a success writes "Post==>>>" and the answer as a warning, a failure is dropped.</summary>
    /// <exception cref="ArgumentException"><paramref name="paramDic"/> already holds one of the four added keys: pass a fresh map.</exception>
    public static void SendDataToServer(string url, Dictionary<string, string> paramDic)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(paramDic);
        string gameKey = AppIniter.GAMEKEY;
        // Registered first, so no line the client writes about this exchange can show the key.
        HttpLogMask.AddSecretValue(gameKey);
        paramDic.Add(PLATFORM_KEY, DeviceInfo.DeviceType);
        paramDic.Add(DEVICE_MODEL_KEY, DeviceInfo.DeviceModel);
        paramDic.Add(SYSTEM_VERSION_KEY, DeviceInfo.SystemVersion);
        paramDic.Add(GAMEKEY_KEY, gameKey);

        // The key rides in the query string, so it goes nowhere but an https back end.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var target) || target.Scheme != Uri.UriSchemeHttps || target.Host.Length == 0)
        {
            ConsoleLog.Error("SendDataToServer refused \"" + HttpLogMask.Apply(url)
                + "\": the record carries the game key, so it is only posted to an absolute https address (set the back end's address in "
                + DeploymentSettings.FILE + ").");
            return;
        }

        new HttpDefaultRequest().StartPost(url, paramDic, (text, error) =>
        {
            if (error is null)
                ConsoleLog.Warning(HttpLogMask.Apply("Post==>>>" + text));
        });
    }
}
