using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Greys a group of UI images: the object's and its active children's images, collected on wake.</summary>
public sealed class QoGrey : Component
{
    public const string GREY_SHADER = Shader.UiGreyName;

    public Material? greyMats;
    [NotSaved] public List<UiImage> m_img = [];
    public bool _isGrey = true;
    public int _editorCnt;

    protected override void OnWake()
    {
        m_img = Owner.GetComponentsInChildren<UiImage>(false);
        if (greyMats is null)
        {
            var shader = ShaderMgr.Instance?.FindShader(GREY_SHADER);
            if (shader is not null)
                greyMats = new Material(shader);
            else
                ConsoleLog.Warning("Can't find shader named " + GREY_SHADER);
        }
        SetGrey(_isGrey);
    }

    /// <summary>Stores the state and, when a grey material exists, gives every collected image that material or none.</summary>
    public void SetGrey(bool value)
    {
        _isGrey = value;
        if (greyMats is null)
            return;
        foreach (var image in m_img)
        {
            if (image.IsAlive())
                image.Material = value ? greyMats : null;
        }
    }

    public bool GetIsGrey() => _isGrey;
}
#pragma warning restore CA1050
