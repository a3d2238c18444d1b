/*
 * A bare engine object whose immediate destruction only marks it as destroyed.
 */
namespace Engine.Tests.Content;

internal sealed class FakeSprite : EngineObject
{
    internal override void DestroyNowCore() => IsDestroyed = true;
}
