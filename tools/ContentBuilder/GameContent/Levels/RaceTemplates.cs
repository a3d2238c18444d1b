/*
 * Builds the object trees that the race's scenes place or spawn, out of primitive meshes and
 * palette materials, and adds them to one bundle with their animation clips and controllers. Add
 * is the entry point: it calls one private builder per tree, hands the result to the build and
 * keeps the returned templates that other code needs in properties. The order inside Add matters,
 * because the racer's tree refers to the bridge piece and preview made before it, and an animated
 * tree takes a finished controller. Every drawn part looks up its material by name, so the palette
 * materials must already be in the build or the lookup throws.
 */
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>The race's templates in the bundle "prop": racer, bridge piece and preview, wall segment, arrow, fly prop, head label and fireworks.</summary>
public sealed class RaceTemplates
{
    /// <summary>The bundle of the race's templates.</summary>
    public const string Bundle = "prop";

    /// <summary>
    /// Pieces each racer's pool holds from the level start (about 25 KB each). Passed pieces come back only once off
    /// screen, which takes a racer's first seconds; with nothing ever leaving the screen, the busiest racer of any
    /// level has eight pieces out after eight seconds, so twelve leave room.
    /// </summary>
    public const int WarmPieces = 12;

    /// <summary>The body colours of the player and the computer racers, by look index.</summary>
    public static IReadOnlyList<string> BodyLooks { get; } = ["racer_player", "racer_other1", "racer_other2", "racer_other3"];

    /// <summary>The animator states of a racer with their clip lengths; only "idlePose" loops.</summary>
    public static IReadOnlyList<(string Name, float Length)> RacerStates { get; } =
    [
        ("idlePose", 1f), ("walk", 0.8f), ("jump_prepare", 0.25f), ("jump", 0.3f), ("fly", 0.5f), ("jump_down", 0.3f),
        ("pose", 1.2f), ("win", 1.5f), ("defeat", 1.5f),
    ];

    /// <summary>
    /// Private, so an instance comes only from Add and the properties, null at first, are filled
    /// before a caller sees them.
    /// </summary>
    private RaceTemplates()
    {
    }

    /// <summary>The racer: a model under "Player", its animator, colliders and race components (set per level).</summary>
    public SceneObject Racer { get; private set; } = null!;

    /// <summary>The placed bridge piece.</summary>
    public SceneObject Piece { get; private set; } = null!;

    /// <summary>The swinging preview piece (`IsVirtual`).</summary>
    public SceneObject Preview { get; private set; } = null!;

    /// <summary>One invisible wall segment, tagged "Obstracte".</summary>
    public SceneObject Wall { get; private set; } = null!;

    /// <summary>One direction arrow.</summary>
    public SceneObject Arrow { get; private set; } = null!;

    /// <summary>The fly prop: `PropsFly`, a sphere trigger and an "attack" state.</summary>
    public SceneObject FlyProp { get; private set; } = null!;

    /// <summary>Adds every template (and the animators they play) to the build.</summary>
    public static RaceTemplates Add(ContentBuild build, RaceArt art)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(art);
        // Filled step by step below, and passed half-filled to RacerRoot, which reads Piece and
        // Preview from it.
        var t = new RaceTemplates();
        // Piece and preview come before the racer: RacerRoot copies both references into its
        // bridge controller, and would copy nulls if it ran first.
        t.Piece = build.AddTemplate(Bundle, "Assets/Res/Prop/bridge_piece.template", PieceRoot(art, preview: false));
        t.Preview = build.AddTemplate(Bundle, "Assets/Res/Prop/bridge_preview.template", PieceRoot(art, preview: true));
        t.Wall = build.AddTemplate(Bundle, "Assets/Res/Prop/air_wall.template", WallRoot());
        t.Arrow = build.AddTemplate(Bundle, "Assets/Res/Prop/arrow.template", ArrowRoot(art));
        var racerAnimator = Controller(build, "racer", RacerStates);
        t.Racer = build.AddTemplate(Bundle, "Assets/Res/Prop/racer.template", RacerRoot(art, t, racerAnimator));
        var propAnimator = Controller(build, "prop_fly", [("idle", 1f), ("attack", 0.4f)]);
        t.FlyProp = build.AddTemplate(Bundle, "Assets/Res/Prop/prop_fly.template", FlyPropRoot(art, propAnimator));
        // These four have no property, so the returned objects are dropped here and the templates
        // are reached through the bundle.
        build.AddTemplate(Bundle, "Assets/Res/Prop/prop_plane_001.template", PlaneLabel(art));
        build.AddTemplate(Bundle, "Assets/Res/Prop/fireworks.template", FireworksRoot());
        build.AddTemplate(Bundle, "Assets/Res/Prop/Magic.template", MagicRoot());
        build.AddTemplate(Bundle, "Assets/Res/Prop/prop_dialog_001.template", DialogRoot(art));
        // The bundle name is written out in these four keys, so they must change together with the
        // Bundle constant.
        build.Require("template", "prop@magic");
        build.Require("template", "prop@prop_dialog_001");
        build.Require("template", "prop@prop_plane_001");
        build.Require("template", "prop@fireworks");
        return t;
    }

    /// <summary>
    /// Makes a one-layer controller with one clip per state, and adds the clips and then the
    /// controller to the build. The name prefixes each asset: "racer" with state "walk" gives the
    /// clip "racer_walk" and the controller file "racer_anim.controller". The list must not be
    /// empty, as its first entry becomes the default state.
    /// </summary>
    private static AnimatorController Controller(ContentBuild build, string name, IReadOnlyList<(string Name, float Length)> states)
    {
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Base");
        foreach (var (state, length) in states)
        {
            // Looping is decided by the state's name alone, so a new looping state has to be added
            // to this pattern. The state is given the clip that the build returns.
            var clip = build.AddData(Bundle, $"Assets/Res/Prop/Anim/{name}_{state}.clip", new AnimClip($"{name}_{state}", length, loop: state is "idlePose" or "idle"));
            layer.AddState(state, (AnimClip)clip);
        }
        // List order matters only here: "idlePose" and "idle" stand first in their lists, so both
        // controllers start in their looping state.
        layer.DefaultState = states[0].Name;
        return (AnimatorController)build.AddData(Bundle, $"Assets/Res/Prop/Anim/{name}_anim.controller", controller);
    }

    /// <summary>
    /// One builder serves both the placed piece and the swinging preview, so their length, nodes
    /// and trigger cannot drift apart. The flag picks the deck material, leaves out slats and
    /// ropes, and sets IsVirtual. The root sits at the near end, and the piece runs along +z.
    /// </summary>
    private static SceneObject PieceRoot(RaceArt art, bool preview)
    {
        var root = new SceneObject("piece");
        // The nodes mark the two ends, exactly PieceLength apart. The route simulation is given
        // the same constant, so predicted and built pieces have equal length.
        var left = RaceArt.Empty("leftNode", root.Transform, Vector3.Zero);
        var right = RaceArt.Empty("rightNode", root.Transform, new Vector3(0f, 0f, LevelGenerator.PieceLength));
        var box = root.AddComponent<BoxCollider>();
        box.Centre = new Vector3(0f, 0f, LevelGenerator.PieceLength / 2f);
        box.Size = new Vector3(1f, 0.3f, LevelGenerator.PieceLength);
        box.IsTrigger = true;
        // The deck's top lies at -0.08 + 0.07 = -0.01, just under the root's height, so the slats,
        // which reach up to 0.02, stand out from it.
        var deck = art.Part("deck", root.Transform, art.Box, preview ? "bridge_preview" : "bridge_plank",
            new Vector3(0f, -0.08f, LevelGenerator.PieceLength / 2f), new Vector3(0.96f, 0.14f, LevelGenerator.PieceLength));
        if (!preview)
        {
            // Slat centres fall at 0.4, 1.2, 2.0, 2.8 and 3.6. These are fixed numbers that do not
            // follow PieceLength, so changing that constant means respacing them.
            for (var i = 0; i < 5; i++)
                art.Part("slat" + i, root.Transform, art.Box, "bridge_rope", new Vector3(0f, 0f, 0.4f + (i * 0.8f)), new Vector3(1f, 0.04f, 0.12f));
            foreach (var side in new[] { -0.5f, 0.5f })
                art.Part(side < 0 ? "ropeL" : "ropeR", root.Transform, art.Box, "bridge_rope", new Vector3(side, 0.3f, LevelGenerator.PieceLength / 2f), new Vector3(0.06f, 0.06f, LevelGenerator.PieceLength));
        }
        var fragment = root.AddComponent<BridgeFragment>();
        fragment.leftNode = left;
        fragment.rightNode = right;
        fragment.IsVirtual = preview;
        var flash = root.AddComponent<FlashColor>();
        // Only the deck's renderer is listed; slats and ropes are not part of the flash.
        flash.flashRenderers = [new FlashRenderer { renderer = deck.GetComponent<MeshRenderer>(), field = "_Color", source = Colour.White }];
        flash.flashColor = new Colour(1f, 0.2f, 0.2f, 1f);
        flash.flashCount = 1;
        flash.flashDuration = 1f;
        return root;
    }

    private static SceneObject WallRoot()
    {
        // No mesh or renderer is added, which is what makes the wall invisible. The box is one
        // unit a side, so the scale of a placed segment is also its size.
        var root = new SceneObject("wall") { Tag = LevelMgr.TAG_OBSTRACTE };
        root.AddComponent<BoxCollider>().Size = Vector3.One;
        return root;
    }

    private static SceneObject ArrowRoot(RaceArt art)
    {
        var root = new SceneObject("arrow");
        // Each bar's end lies 0.45 x sin 45° = 0.32 sideways from its middle, the same as the
        // bar's offset, so the two meet on the centre line as a chevron. Change length, angle and
        // offset together.
        art.Part("left", root.Transform, art.Box, "prop_arrow", new Vector3(-0.32f, 0.03f, 0f), new Vector3(0.22f, 0.05f, 0.9f), yaw: 45f);
        art.Part("right", root.Transform, art.Box, "prop_arrow", new Vector3(0.32f, 0.03f, 0f), new Vector3(0.22f, 0.05f, 0.9f), yaw: -45f);
        return root;
    }

    private static SceneObject RacerRoot(RaceArt art, RaceTemplates t, AnimatorController controller)
    {
        var root = new SceneObject("racer");
        // The capsule stands on the root's origin and spans heights 0 to 1.8. Its radius is half
        // of a sum elsewhere: OutfitPrediction.Reach is 0.35 + 0.5 = 0.85, so a new radius needs a
        // new Reach, or predicted pick-ups will differ from those touched.
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Centre = new Vector3(0f, 0.9f, 0f);
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.IsTrigger = true;
        root.AddComponent<RigidBody>().IsKinematic = true;
        root.AddComponent<Animator>().Controller = controller;
        var attributes = root.AddComponent<CharacterAttributes>();
        attributes.runSpeed = 5f;
        attributes.nextMoment = 1f;
        var bridge = root.AddComponent<BridgeController>();
        bridge.virFragmentTemplate = t.Preview;
        bridge.insFragmentTemplate = t.Piece;
        // OutfitPrediction.WalkOf passes this same constant to the route simulation; a separate
        // number here would make the race and the predicted walk disagree.
        bridge.bornOffsetZ = LevelGenerator.BornOffsetZ;
        bridge.swingFromAngle = -90f;
        bridge.swingToAngle = 90f;
        bridge.swingSpeed = 90f;
        bridge.shakeTime = 0.003f;
        bridge.shakeMode = -1;
        bridge.warmPieces = WarmPieces;
        root.AddComponent<Clothes>();
        root.AddComponent<AICharacter>();
        // At 2.3 the label clears the hair and also a worn hat, whose top is at 1.92 + 0.08 = 2.0.
        RaceArt.Empty("headLabel", root.Transform, new Vector3(0f, 2.3f, 0f)).AddComponent<HeadLabel>();

        // The names "Player" and "want" are a contract: Outfits.Wearables finds "Player/want" by
        // path and fails the build when it is missing.
        var model = RaceArt.Empty("Player", root.Transform, Vector3.Zero);
        art.Part("head", model.Transform, art.Sphere, "racer_skin", new Vector3(0f, 1.62f, 0f), new Vector3(0.46f, 0.5f, 0.46f));
        art.Part("hair", model.Transform, art.Sphere, "racer_hair", new Vector3(0f, 1.72f, -0.04f), new Vector3(0.5f, 0.36f, 0.5f));
        foreach (var side in new[] { -1f, 1f })
        {
            art.Part(side < 0 ? "armL" : "armR", model.Transform, art.Capsule, "racer_skin", new Vector3(0.3f * side, 1.05f, 0f), new Vector3(0.12f, 0.22f, 0.12f), pitch: 0f);
            art.Part(side < 0 ? "shoeL" : "shoeR", model.Transform, art.Box, "racer_shoes", new Vector3(0.11f * side, 0.05f, 0.04f), new Vector3(0.14f, 0.1f, 0.26f));
        }
        // Left at the model's origin, so wearables added under it can use heights measured from
        // the racer's feet.
        var want = RaceArt.Empty("want", model.Transform, Vector3.Zero);
        // Slightly smaller than the wearable top in Outfits.Shape (0.44 against 0.48 wide, 0.26
        // against 0.28 in height scale), so a worn top hides it. Keep that margin when resizing
        // either.
        var top = art.Part("defaultClothes", want.Transform, art.Capsule, "racer_player", new Vector3(0f, 1.08f, 0f), new Vector3(0.44f, 0.26f, 0.3f));
        art.Part("defaultPants", want.Transform, art.Box, "racer_pants", new Vector3(0f, 0.4f, 0f), new Vector3(0.34f, 0.62f, 0.24f));
        _ = top;
        return root;
    }

    private static SceneObject FlyPropRoot(RaceArt art, AnimatorController controller)
    {
        var root = new SceneObject("prop_fly");
        var sphere = root.AddComponent<SphereCollider>();
        // The trigger reaches 1.4 sideways while the pad's radius is 0.8, so a racer touches it up
        // to 0.6 before the visible rim.
        sphere.Radius = 1.4f;
        sphere.Centre = new Vector3(0f, 0.5f, 0f);
        sphere.IsTrigger = true;
        root.AddComponent<Animator>().Controller = controller;
        root.AddComponent<PropsFly>();
        // Pad, ring and spring overlap a little in height (the pad ends at 0.2, the ring starts at
        // 0.19), which leaves no gaps between them.
        art.Part("pad", root.Transform, art.Cylinder, "prop_fly", new Vector3(0f, 0.1f, 0f), new Vector3(1.6f, 0.2f, 1.6f));
        art.Part("ring", root.Transform, art.Cylinder, "course_edge", new Vector3(0f, 0.22f, 0f), new Vector3(1.1f, 0.06f, 1.1f));
        art.Part("spring", root.Transform, art.Cylinder, "prop_sign", new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.25f, 0.5f));
        return root;
    }

    private static SceneObject PlaneLabel(RaceArt art)
    {
        var root = new SceneObject("prop_plane_001");
        // Part takes only yaw and pitch, so the roll that turns the square into a diamond is set
        // afterwards, replacing all three angles. Its upper corner reaches 0.25 + 0.21 = 0.46,
        // below the dot, which starts at 0.51.
        art.Part("marker", root.Transform, art.Box, "prop_coin", new Vector3(0f, 0.25f, 0f), new Vector3(0.3f, 0.3f, 0.06f), pitch: 0f).Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        art.Part("dot", root.Transform, art.Sphere, "course_edge", new Vector3(0f, 0.62f, 0f), new Vector3(0.22f, 0.22f, 0.22f));
        return root;
    }

    private static SceneObject FireworksRoot()
    {
        var root = new SceneObject("fireworks");
        (float X, Colour C)[] bursts = [(-1.5f, new Colour(1f, 0.84f, 0.3f, 1f)), (0f, new Colour(1f, 0.45f, 0.7f, 1f)), (1.5f, new Colour(0.45f, 0.8f, 1f, 1f))];
        foreach (var (x, colour) in bursts)
        {
            var burst = RaceArt.Empty("burst", root.Transform, new Vector3(x, 3f, 0f));
            var fx = burst.AddComponent<ParticleEffect>();
            // Each burst starts by itself when spawned and does not repeat, so a new show needs a
            // new instance or an explicit replay.
            fx.Looping = false;
            fx.PlayOnWake = true;
            fx.Duration = 1.5f;
            fx.StartLifetime = 1.2f;
            fx.StartSpeed = 4f;
            fx.StartSize = 0.25f;
            fx.StartColour = colour;
            fx.EmissionCount = 40;
            fx.GravityScale = 0.4f;
            fx.ShapeRadius = 0.2f;
            // The cap stays above the 40 particles emitted; raise both together, or the cap will
            // cut the burst short.
            fx.MaxParticles = 60;
        }
        return root;
    }

    // The pick-up sparkle: one short burst round the racer.
    private static SceneObject MagicRoot()
    {
        var root = new SceneObject("Magic");
        var burst = RaceArt.Empty("sparkle", root.Transform, new Vector3(0f, 1f, 0f));
        var fx = burst.AddComponent<ParticleEffect>();
        fx.Looping = false;
        fx.PlayOnWake = true;
        fx.Duration = 0.6f;
        fx.StartLifetime = 0.8f;
        fx.StartSpeed = 2f;
        fx.StartSize = 0.12f;
        fx.StartColour = new Colour(1f, 0.95f, 0.55f, 1f);
        fx.EmissionCount = 24;
        // Negative, so the sparkles drift upwards instead of falling.
        fx.GravityScale = -0.2f;
        fx.ShapeRadius = 0.5f;
        fx.MaxParticles = 30;
        return root;
    }

    // The score bubble: its first child holds a world-space "Canvas/Text"; 200 x 100 canvas units make 1.6 x 0.8 m.
    private static SceneObject DialogRoot(RaceArt art)
    {
        var root = new SceneObject("prop_dialog_001");
        var bubble = RaceArt.Empty("bubble", root.Transform, new Vector3(0f, 0.6f, 0f));
        // The board is 0.05 larger than the 1.6 x 0.8 canvas on each side, which leaves a border
        // round the score.
        art.Part("back", bubble.Transform, art.Box, "prop_sign", Vector3.Zero, new Vector3(1.7f, 0.9f, 0.06f));
        // Rolled into a diamond centred just below the board's lower edge at -0.45, so its lower
        // corner sticks out about 0.2 as the bubble's pointer.
        art.Part("tail", bubble.Transform, art.Box, "prop_sign", new Vector3(0f, -0.5f, 0f), new Vector3(0.22f, 0.22f, 0.06f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        // The board's front face is at z -0.03, so the canvas floats 0.02 before it; any nearer to
        // zero than -0.03 and the board would hide the text.
        var canvasObj = RaceArt.Empty("Canvas", bubble.Transform, new Vector3(0f, 0f, -0.05f));
        canvasObj.Transform.LocalScale = new Vector3(0.008f, 0.008f, 0.008f);
        // "headLabel" keeps facing the way the level camera looks, so the canvas needs no turn.
        var canvasRect = canvasObj.AddComponent<UiRect>();
        canvasRect.SizeDelta = new Vector2(200f, 100f);
        canvasObj.AddComponent<UiCanvas>().RenderMode = UiRenderMode.World;
        var textObj = RaceArt.Empty("Text", canvasObj.Transform, Vector3.Zero);
        var textRect = textObj.AddComponent<UiRect>();
        // Anchors at opposite corners with a zero size delta stretch the text over the whole
        // canvas, so it follows a change of canvas size.
        textRect.AnchorMin = Vector2.Zero;
        textRect.AnchorMax = Vector2.One;
        textRect.SizeDelta = Vector2.Zero;
        var text = textObj.AddComponent<UiText>();
        text.Text = "0";
        text.FontSize = 72;
        text.FontStyle = FontStyle.Bold;
        text.Colour = new Colour(0.18f, 0.14f, 0.31f, 1f);
        text.Alignment = UiAnchor.MiddleCenter;
        // The score is only shown, so it must not catch pointer hits.
        text.RaycastTarget = false;
        return root;
    }
}
