namespace Game;

/// <summary>One key the saved-keys editor lists: its label and the preference key it edits.</summary>
public class KeyStoreData
{
    public string name = "";
    public string key = "";

    public KeyStoreData() { }

    public KeyStoreData(string name, string key)
    {
        this.name = name;
        this.key = key;
    }
}
