using Engine;

/// <summary>Placeholder component of the analytics defines; both switches do nothing.</summary>
public class DefineMng : Component
{
    public void EnableAnalyzeMgrDefine()
    {
    }

    public static void DisableAnalyzeMgrDefine()
    {
    }
}
