using Engine;
using Vek;

/// <summary>The game's confirm dialogs: copies of the template "alertView" of the bundle "base" under the UI root's layer 2.</summary>
public class AlterManager
{
    public const string BUNDLE = "base";
    public const string TEMPLATE = "alertView";

    /// <summary>The UI root layer the dialogs go under.</summary>
    public const int LAYER_INDEX = 2;

    public List<Alter> alters;
    public SceneObject? alterTemplate;

    public AlterManager()
    {
        alters = [];
        alterTemplate = AssetBundleManager.LoadResource<SceneObject>(BUNDLE, TEMPLATE)?.asset as SceneObject;
    }

    /// <summary>Shows one dialog and keeps it; null, with an error line, when the template did not load.</summary>
    public Alter? ShowAlter(string title, string ctx, Action? sure, Action? cancel, string txtSure, string txtCancel)
    {
        if (!alterTemplate.IsAlive())
        {
            Log.Error("The dialog template " + BUNDLE + "@" + TEMPLATE + " is not loaded; build the content with the framework pages.");
            return null;
        }
        var copy = EngineObject.Copy(alterTemplate!);
        var trans = copy.Transform;
        trans.SetParent(UIRoot2d.Instance?.GetLayerByIndex(LAYER_INDEX), false);
        trans.LocalPosition = Vector3.Zero;
        trans.LocalScale = Vector3.One;
        var alter = copy.GetOrAddComponent<Alter>();
        alter.Bind(title, ctx, sure, cancel, txtSure, txtCancel);
        alters.Add(alter);
        return alter;
    }

    /// <summary>Closes every dialog that still exists and forgets them all.</summary>
    public void CloseAll()
    {
        foreach (var alter in alters)
        {
            if (alter.IsAlive())
                alter.Close();
        }
        alters.Clear();
    }
}
