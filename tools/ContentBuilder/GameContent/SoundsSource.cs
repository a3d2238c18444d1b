using ContentBuilder.Sounds;
using Engine;

namespace ContentBuilder.GameContent;

/// <summary>Adds the synthesised sounds and the pooled sound-effect object to the "audio" bundle.</summary>
public sealed class SoundsSource : IContentSource
{
    /// <summary>The bundle the sound manager loads clips and its effect object from.</summary>
    public const string Bundle = "audio";

    /// <summary>The effect object template the sound manager copies for each effect.</summary>
    public const string EffectTemplate = "soundEffect";

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        foreach (var (name, wav) in SoundBank.All())
            build.AddAudio(Bundle, $"Assets/Res/Audio/{name}.wav", wav);
        foreach (var name in new[] { SoundBank.Button, SoundBank.Failure, SoundBank.Victory })
            build.Require("a sound the screens play", Bundle + "@" + name);

        var effect = new SceneObject(EffectTemplate);
        var source = effect.AddComponent<AudioSource>();
        source.PlayOnWake = false;
        build.AddTemplate(Bundle, $"Assets/Res/Audio/{EffectTemplate}.template", effect);
        build.Require("the sound manager's effect object", Bundle + "@" + EffectTemplate.ToLowerInvariant());
    }
}
