namespace Engine.Tests.Content;

// Stands in for a decoder-made asset (a texture) and its sub-assets (sprites).
internal sealed class FakeTexture : EngineObject
{
    public byte[] Pixels = [];

    internal override void DestroyNowCore() => IsDestroyed = true;
}
