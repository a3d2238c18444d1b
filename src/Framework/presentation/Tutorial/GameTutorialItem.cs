using Engine;

namespace Vek;

/// <summary>One guide overlay of a group: its object, its unique type and how it hides and comes back.</summary>
[Serializable]
public sealed class GameTutorialItem
{
    public SceneObject? _overlayObject;
    public string _tutorialType = BaseTutorialType.None;
    public ETutorialHideType _defHideType = ETutorialHideType.MouseDown;
    public float _defWaitDuration = 2f;

    public SceneObject? OverlayObject => _overlayObject;

    public string TutorialType => _tutorialType;

    public ETutorialHideType DefHideType => _defHideType;

    public float DefWaitDuration => _defWaitDuration;

    /// <summary>The hide gesture of the current showing.</summary>
    public ETutorialHideType HideType { get; set; }

    /// <summary>Whether hiding puts the item on the wait list to show again.</summary>
    public bool IsWaiting { get; set; }

    /// <summary>Seconds before showing again; negative means <see cref="DefWaitDuration"/>.</summary>
    public float WaitDuration { get; set; } = -1f;

    /// <summary>Seconds waited so far.</summary>
    public float WaitTime { get; set; }

    /// <summary>The types an author can choose from.</summary>
    public static List<string> PopTutorialTypes() => [BaseTutorialType.None];
}
