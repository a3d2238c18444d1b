namespace Game;

/// <summary>One skin slot: the role it shows and whether it counts as unlocked.</summary>
public class SkinData
{
    public string roleName = "";
    public bool isUnlock;

    public SkinData() { }

    public SkinData(string roleName, bool isUnlock)
    {
        this.roleName = roleName;
        this.isUnlock = isUnlock;
    }
}
