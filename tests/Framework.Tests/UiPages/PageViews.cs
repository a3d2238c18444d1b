/*
 * Supplies the views that tests name in their UIInfo records. The constructor builds the page
 * object, and Start later ties a PageMediator to the binder's callbacks, so hooks the manager
 * fires end up in PageMediator.Journal. Built and Latest are static and shared by all views;
 * UiPageScope resets them.
 */
using Vek;

namespace Framework.Tests.UiPages;

// Page views wired as every page view is: build from the bundle, register a mediator in Start, bind the hooks.
public abstract class JournalView : GameView
{
    protected JournalView(string asset)
    {
        // Create returns null for an asset the bundle lacks, which leaves pageObject null too;
        // MissingView depends on this.
        vb = ViewBinder.Create(UiPagesContentSource.Bundle, asset);
        pageObject = vb?.Owner;
    }

    public PageMediator? Mediator { get; private set; }

    /// <summary>
    /// Counts calls of Start, not constructor calls, so a view that is merely constructed leaves it
    /// unchanged.
    /// </summary>
    public static int Built { get; set; }

    /// <summary>The view that started last, per view class.</summary>
    public static Dictionary<Type, JournalView> Latest { get; } = new();

    public override void Start()
    {
        Built++;
        Latest[GetType()] = this;
        // The name follows the concrete class, so TopView's close hook is journalled as
        // "TopViewMediator.WinClose".
        var mediator = new PageMediator(GetType().Name + "Mediator", pageObject);
        Mediator = mediator;
        AppFacade.Instance!.RegisterMediator(mediator);
        vb!.startCallback = mediator.Start;
        vb.openAniEndCallback = mediator.OpenAniEnd;
        vb.onWinFocusCallback = mediator.WinFocus;
        vb.onWinCloseCallback = mediator.WinClose;
        vb.onPrewarmCallback = mediator.PrewarmComplete;
    }
}

public sealed class FullView() : JournalView(UiPagesContentSource.Plain);

public sealed class ReplaceView() : JournalView(UiPagesContentSource.Plain);

public sealed class StackView() : JournalView(UiPagesContentSource.Closable);

public sealed class TopView() : JournalView(UiPagesContentSource.Plain);

public sealed class HideView() : JournalView(UiPagesContentSource.Plain);

public sealed class PanelView() : JournalView(UiPagesContentSource.Panel);

public sealed class SleepyView() : JournalView(UiPagesContentSource.Sleepy);

public sealed class MissingView() : JournalView("noSuchPage");

// A small view a list item carries.
public sealed class ItemView : GameView
{
    public Engine.SceneObject? Bound { get; private set; }

    public override void BindSingleUI(Engine.SceneObject obj) => Bound = obj;
}
