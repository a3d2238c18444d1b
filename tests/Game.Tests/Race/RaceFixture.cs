using Engine;

namespace Game.Tests.Race;

// Small race worlds made in code: a level manager with a straight centre line, piece templates of a given length,
// and racers built inactive and then switched on, so every part is there when the racer wakes and registers.
internal static class RaceFixture
{
    public const float PieceLength = 4f;

    public static readonly string[] States = ["idlePose", "walk", "jump_prepare", "jump", "fly", "jump_down", "pose", "win", "defeat"];

    /// <summary>A level root with <see cref="LevelMgr"/> and, when points are given, "SignCenterPos" at the first with the rest as waypoints.</summary>
    public static LevelMgr Level(params Vector3[] centreLine)
    {
        var root = new SceneObject("Level");
        root.SetActive(false);
        var level = root.AddComponent<LevelMgr>();
        if (centreLine.Length > 0)
        {
            var sign = new SceneObject("SignCenterPos");
            sign.Transform.SetParent(root.Transform, false);
            sign.Transform.Position = centreLine[0];
            var path = sign.AddComponent<TweenPathMover>();
            path.AutoPlay = false;
            path.Waypoints = centreLine[1..];
            sign.AddComponent<RoadSign>();
        }
        root.SetActive(true);
        return level;
    }

    /// <summary>An inert piece template: near end at z 0, far end at z <paramref name="length"/>, a box spanning them.</summary>
    public static SceneObject PieceTemplate(bool isVirtual, float length = PieceLength)
    {
        var root = new SceneObject(isVirtual ? "virPiece" : "insPiece");
        root.SetActive(false);
        var left = new SceneObject("leftNode");
        left.Transform.SetParent(root.Transform, false);
        var right = new SceneObject("rightNode");
        right.Transform.SetParent(root.Transform, false);
        right.Transform.LocalPosition = new Vector3(0f, 0f, length);
        var box = root.AddComponent<BoxCollider>();
        box.Centre = new Vector3(0f, 0.05f, length / 2f);
        box.Size = new Vector3(1f, 0.1f, length);
        var piece = root.AddComponent<BridgeFragment>();
        piece.leftNode = left;
        piece.rightNode = right;
        piece.IsVirtual = isVirtual;
        var flash = root.AddComponent<FlashColor>();
        flash.flashColor = Colour.Red;
        root.SetActive(true);
        var template = SceneData.Parse(SceneDataWriter.WriteTemplate(root)).CreateTemplate();
        EngineObject.DestroyNow(root);
        return template;
    }

    /// <summary>An animator whose clips are named like their states, each lasting <paramref name="seconds"/> (only "idlePose" loops).</summary>
    public static AnimatorController Controller(float seconds = 0.2f, Dictionary<string, float>? lengths = null)
    {
        var controller = new AnimatorController("racer");
        foreach (var state in States)
        {
            var length = lengths is not null && lengths.TryGetValue(state, out var l) ? l : seconds;
            controller.AddState(state, new AnimClip(state, length, loop: state == "idlePose"));
        }
        return controller;
    }

    /// <summary>A racer at <paramref name="x"/> facing +z under a parent with an identity transform.</summary>
    public static AICharacter Racer(EnumAIType type, float x = 0f, float nextMoment = 1f, AnimatorController? controller = null,
        params PathNode[] nodes)
    {
        var lane = new SceneObject("Lane" + x.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var racer = new SceneObject(type == EnumAIType.kPlayer ? "Player" : "Other");
        racer.SetActive(false);
        racer.Transform.SetParent(lane.Transform, false);
        racer.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        racer.Tag = type == EnumAIType.kPlayer ? LevelMgr.TAG_PLAYER : LevelMgr.TAG_OTHER;
        var box = racer.AddComponent<BoxCollider>();
        box.Centre = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(0.6f, 2f, 0.6f);
        racer.AddComponent<Animator>().Controller = controller ?? Controller();
        var attributes = racer.AddComponent<CharacterAttributes>();
        attributes.nextMoment = nextMoment;
        var bridge = racer.AddComponent<BridgeController>();
        bridge.virFragmentTemplate = PieceTemplate(true);
        bridge.insFragmentTemplate = PieceTemplate(false);
        bridge.bornOffsetZ = 0.5f;
        racer.AddComponent<Clothes>();
        if (type == EnumAIType.kOther)
            racer.AddComponent<LevelPath>().nodes = [.. nodes];
        racer.AddComponent<AICharacter>().aiType = type;
        racer.SetActive(true);
        return racer.GetComponent<AICharacter>()!;
    }

    public static PathNode Node(float angle, int count = 0) => new() { swingAngle = angle, swingCount = count };

    /// <summary>A static box tagged <paramref name="tag"/>, a trigger when asked.</summary>
    public static SceneObject Box(string name, string tag, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static EnumAIState State(AICharacter racer) => racer.AI?.GetCurrentState() ?? EnumAIState.kNone;
}
