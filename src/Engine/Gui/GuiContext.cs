namespace Engine;

// Everything the immediate-mode GUI keeps: the pointer as the GUI sees it, the pressed ("hot") control, the open
// groups, per-pass settings and the batch the draw pass fills. One context lives per installed host.
//
// Each frame runs two passes over the GUI components: a measuring pass (nothing draws or reacts; automatic layout
// records what it will hold) and the draw pass (layout hands out the solved rects, controls draw and react).
internal sealed class GuiContext
{
    private bool m_wasHeld;
    private int m_nextId;

    public static GuiContext? Current { get; set; }

    public Draw2DBatch Batch { get; } = new() { SortingOrder = GuiSystem.SortingOrder };

    public GuiContext() => Layout = new GuiLayoutState(this);

    public GuiLayoutState Layout { get; }

    public List<GuiFrame> Frames { get; } = new();

    public List<GuiScrollRecord> Scrolls { get; } = new();

    public bool InPass { get; private set; }

    public bool Measuring { get; private set; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    // The pointer in screen pixels with the origin at the top left (y down), this frame, last frame and at the press.
    public Vector2 Pointer { get; private set; }

    public Vector2 PreviousPointer { get; private set; }

    public Vector2 PressPointer { get; private set; }

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public Vector2 Wheel { get; private set; }

    // The control that took the press (0 for none); a scroll view under the press, which takes over once the
    // pointer travels past the drag threshold and so cancels the control's click.
    public int HotId { get; set; }

    public int ScrollCandidateId { get; set; }

    public bool Dragging { get; private set; }

    public bool DragBeganThisFrame { get; private set; }

    // The innermost scroll view under the pointer last pass takes the wheel this pass.
    public int WheelTarget { get; private set; }

    public int NextWheelTarget { get; set; }

    public string Tooltip { get; private set; } = "";

    public string NextTooltip { get; set; } = "";

    public GuiSkin Skin { get; set; } = GuiSkin.Default;

    public Colour Colour { get; set; } = Colour.White;

    public Colour ContentColour { get; set; } = Colour.White;

    public Colour BackgroundColour { get; set; } = Colour.White;

    public bool Enabled { get; set; } = true;

    public Matrix4x4 Matrix { get; private set; } = Matrix4x4.Identity;

    public Matrix4x4 InverseMatrix { get; private set; } = Matrix4x4.Identity;

    public bool MatrixIsIdentity { get; private set; } = true;

    // Maps the draw items' y-up rects (x, -(y + h), w, h) through the matrix to bottom-left screen pixels.
    public Matrix4x4 ScreenTransform { get; private set; } = Matrix4x4.Identity;

    public static GuiContext Require([System.Runtime.CompilerServices.CallerMemberName] string call = "")
    {
        var ctx = Current;
        if (ctx is null || !ctx.InPass)
        {
            throw new InvalidOperationException(ctx is null
                ? $"Gui.{call} needs the GUI system: call GuiSystem.Install(host) once after creating the host."
                : $"Gui.{call} works only inside a component's IGuiPass.OnGui.");
        }
        return ctx;
    }

    public void BeginFrame()
    {
        ScreenWidth = ScreenInfo.Width;
        ScreenHeight = ScreenInfo.Height;
        ReadPointer();
        Batch.Clear();
        InPass = true;
        BeginPass(measuring: true);
        Layout.BeginMeasure();
    }

    public void BeginDrawPass()
    {
        Layout.Solve();
        BeginPass(measuring: false);
        Layout.BeginDraw();
    }

    public void EndFrame()
    {
        CloseOpenGroups();
        Tooltip = NextTooltip;
        WheelTarget = NextWheelTarget;
        if (!Held)
        {
            HotId = 0;
            ScrollCandidateId = 0;
            Dragging = false;
        }
        DragBeganThisFrame = false;
        InPass = false;
    }

    public int NextControlId() => ++m_nextId;

    public void SetMatrix(Matrix4x4 matrix)
    {
        if (MathF.Abs(matrix.Determinant) < 1e-12f)
            throw new ArgumentException("Gui.Matrix must be invertible (a scale of 0 hides everything): use a non-zero scale.", nameof(matrix));
        Matrix = matrix;
        InverseMatrix = matrix.Inverse;
        MatrixIsIdentity = matrix.IsIdentity;
        var flip = Matrix4x4.Scale(new Vector3(1f, -1f, 1f));
        ScreenTransform = Matrix4x4.Translate(new Vector3(0f, ScreenHeight, 0f)) * flip * matrix * flip;
    }

    // The current frame's origin and clip (absolute GUI pixels); the screen has no clip.
    public Vector2 Origin => Frames.Count == 0 ? Vector2.Zero : Frames[^1].Origin;

    public Rect ToAbsolute(Rect local)
    {
        var origin = Origin;
        return new Rect(local.x + origin.x, local.y + origin.y, local.width, local.height);
    }

    public Vector2 PointerInGui(Vector2 screenTopLeft) =>
        MatrixIsIdentity ? screenTopLeft : (Vector2)InverseMatrix.MultiplyPoint(screenTopLeft);

    // True when the pointer is over a rect of the current frame and inside every enclosing clip.
    public bool Hit(Rect local)
    {
        var p = PointerInGui(Pointer);
        if (!ToAbsolute(local).Contains(p))
            return false;
        return Frames.Count == 0 || !Frames[^1].HasClip || Frames[^1].Clip.Contains(p);
    }

    public void PushFrame(GuiFrameKind kind, Vector2 localOrigin, Rect localClip)
    {
        var origin = Origin;
        var clip = new Rect(localClip.x + origin.x, localClip.y + origin.y, localClip.width, localClip.height);
        if (Frames.Count > 0 && Frames[^1].HasClip)
            clip = Intersect(clip, Frames[^1].Clip);
        Frames.Add(new GuiFrame(kind, localOrigin + origin, clip, true));
    }

    public void PopFrame(GuiFrameKind kind, string call)
    {
        if (Frames.Count == 0 || Frames[^1].Kind != kind)
        {
            var open = Frames.Count == 0 ? "nothing is open" : $"the innermost open one is a {Opener(Frames[^1].Kind)}";
            throw new InvalidOperationException($"{call} has no matching {Opener(kind)}: {open}. Close groups in the reverse order they were opened.");
        }
        Frames.RemoveAt(Frames.Count - 1);
    }

    public void OfferTooltip(Rect local, GuiContent content)
    {
        if (!Measuring && content.Tooltip.Length > 0 && Hit(local))
            NextTooltip = content.Tooltip;
    }

    // Pointer movement to apply to the dragged scroll view: the whole travel since the press on the frame the
    // drag begins (so the content stays under the finger), then the movement since the last frame.
    public Vector2 DragDelta()
    {
        var from = DragBeganThisFrame ? PressPointer : PreviousPointer;
        return PointerInGui(Pointer) - PointerInGui(from);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.xMax, b.xMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private void BeginPass(bool measuring)
    {
        Measuring = measuring;
        m_nextId = 0;
        Skin = GuiSkin.Default;
        Colour = ContentColour = BackgroundColour = Colour.White;
        Enabled = true;
        SetMatrix(Matrix4x4.Identity);
        Frames.Clear();
        Scrolls.Clear();
        NextTooltip = "";
        NextWheelTarget = 0;
    }

    // The mouse, or the first finger while one is down; y is flipped so the GUI reads from the top.
    private void ReadPointer()
    {
        var position = (Vector2)Input.MousePosition;
        var held = Input.GetMouseButton(0);
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            position = touch.Position;
            held |= touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        PreviousPointer = Pointer;
        Pointer = new Vector2(position.x, ScreenHeight - position.y);
        Held = held;
        Pressed = held && !m_wasHeld;
        Released = !held && m_wasHeld;
        m_wasHeld = held;
        Wheel = Input.MouseScrollDelta;
        if (Pressed)
        {
            PressPointer = Pointer;
            HotId = 0;
            ScrollCandidateId = 0;
            Dragging = false;
        }
        else if (Held && ScrollCandidateId != 0 && !Dragging && Vector2.Distance(Pointer, PressPointer) > Input.DragThreshold)
        {
            Dragging = true;
            DragBeganThisFrame = true;
            HotId = 0;
        }
    }

    private void CloseOpenGroups()
    {
        var layoutOpen = Layout.CloseAll();
        if (Frames.Count == 0 && !layoutOpen)
            return;
        var what = Frames.Count > 0 ? Opener(Frames[^1].Kind) : "GuiLayout group";
        ConsoleLog.Error($"The GUI pass ended with a {what} still open: pair every Begin call with its End call in OnGui.");
        Frames.Clear();
        Scrolls.Clear();
    }

    private static string Opener(GuiFrameKind kind) => kind switch
    {
        GuiFrameKind.Scroll => "BeginScrollView",
        GuiFrameKind.Area => "GuiLayout.BeginArea",
        _ => "BeginGroup",
    };
}
