using Engine;

namespace Vek;

/// <summary>Shows confirm dialogs copied from the template "alertView" of the bundle "base" on the UI root's high layer.</summary>
public class AlterManager
{
    public const string BUNDLE = "base";
    public const string TEMPLATE = "alertView";

    public List<Alter> alters;
    public SceneObject? dialogTemplate;

    public AlterManager()
    {
        alters = new List<Alter>();
        dialogTemplate = AssetBundleManager.LoadResource<SceneObject>(BUNDLE, TEMPLATE)?.asset as SceneObject;
    }

    /// <summary>Copies the dialog under the high layer and binds it; null (with an error line) when the template did not load.</summary>
    public Alter? ShowAlter(string title, string ctx, Action? sure, Action? cancel, string txtSure, string txtCancel)
    {
        if (!dialogTemplate.IsAlive())
        {
            Log.Error("The dialog template " + BUNDLE + "@" + TEMPLATE + " is not loaded; build the content with the framework pages.");
            return null;
        }
        var copy = EngineObject.Copy(dialogTemplate!);
        var trans = copy.Transform;
        trans.SetParent(UIRoot2d.Instance?.GetLayerByIndex(UILayer.HighLayer), false);
        trans.LocalPosition = Vector3.Zero;
        trans.LocalScale = Vector3.One;
        var alter = copy.GetOrAddComponent<Alter>();
        alter.Bind(title, ctx, sure, cancel, txtSure, txtCancel);
        alters.Add(alter);
        return alter;
    }

    /// <summary>Closes every dialog still open and forgets them all.</summary>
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
