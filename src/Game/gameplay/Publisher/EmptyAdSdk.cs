/// <summary>The provider of a build without an ad network.</summary>
public class EmptyAdSdk : AdSdk
{
    public override void Init()
    {
    }
}
