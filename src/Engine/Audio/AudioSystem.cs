namespace Engine;

/// <summary>Hooks audio into a host: the WAV decoder for containers, the saved audio source type, and the backend's per-frame update.</summary>
public static class AudioSystem
{
    private static EngineHost? s_host;

    /// <summary>Installs audio on the host; installing again on the same host does nothing.</summary>
    public static void Install(EngineHost host)
    {
        if (!HostSlot.Claim(ref s_host, host))
            return;
        // A decoder the host registered first (a streaming one, say) is kept.
        if (AssetDecoders.Find(Audio.ContainerKind) is null)
            AssetDecoders.Register(Audio.ContainerKind, static (blob, _) => AudioClip.FromWav(blob.Name, blob.Bytes.Span));
        SavedTypes.Register<AudioSource>();
        // Last thing in the frame, after every source had its say.
        host.AddStage(FrameStage.Draw, static () => Audio.Backend.Update(), int.MaxValue);
    }
}
