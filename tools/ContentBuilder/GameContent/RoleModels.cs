/*
 * Builds a template for each role from primitive meshes and adds it to a bundle, along with the
 * materials and the looping idle the roles use. Add makes the Kit of meshes and materials and the
 * animator, then Model assembles one role at a time: Body.Standard hangs the common figure on a
 * "model" object, Extras dresses it by role name, and SetLayer moves the finished tree to one
 * layer. The idle clip finds its targets by object path, so the names model, armL, armR and head
 * tie Stand to Model and Body. The race's meshes must already be in the build, or Kit throws.
 */
using ContentBuilder.Art;
using ContentBuilder.GameContent.Levels;
using Engine;
using Vek;

namespace ContentBuilder.GameContent;

/// <summary>
/// The skin shop's 14 role models, built from the race's primitive meshes in the colours of the roles' portraits, each
/// with its own silhouette (hats, hoods, capes, hair, robes). Every model stands on its feet at local zero facing -z,
/// about 1.9 units tall, on the layer "Preview", with an animator whose looping "stand" breathes and sways the arms.
/// </summary>
public static class RoleModels
{
    /// <summary>The looping idle every model plays in the preview.</summary>
    public const string StandState = "stand";

    /// <summary>The length of one breath of "stand", in seconds.</summary>
    public const float StandLength = 2f;

    /// <summary>The template asset path of a role.</summary>
    public static string PathOf(string role) => $"Assets/Res/Roles/{role}.template";

    /// <summary>Adds the shared materials, the animator and one template per role of <see cref="RolePortraits.Roles"/>.</summary>
    public static void Add(ContentBuild build, string bundle)
    {
        ArgumentNullException.ThrowIfNull(build);
        // The kit comes first because its constructor throws when a race mesh is missing, which
        // stops the work before this method has added anything to the bundle. One kit serves all
        // the roles, so shared materials are made once.
        var kit = new Kit(build, bundle);
        var controller = Stand(build, bundle);
        foreach (var role in RolePortraits.Roles)
            build.AddTemplate(bundle, PathOf(role), Model(kit, role, controller));
    }

    /// <summary>
    /// Makes the idle clip and a controller with that single state. Each curve writes an absolute
    /// local value, not an offset, so its base has to repeat the rest pose set in Model and
    /// Body.Standard: height 0 for "model", roll -8 and 8 for the arms, 0 for the head. Change one
    /// side alone and the figure jumps when the animation starts.
    /// </summary>
    private static AnimatorController Stand(ContentBuild build, string bundle)
    {
        var clip = new AnimClip("role_stand", StandLength, loop: true);
        clip.AddCurve("model", nameof(Transform), "LocalPosition.y", Wave(0f, 0.035f));
        // The arms mirror each other: the left goes from -8 to -14 degrees and back while the
        // right goes from 8 to 14, so both open outwards as the body rises.
        clip.AddCurve("model/armL", nameof(Transform), "LocalEulerAngles.z", Wave(-8f, -6f));
        clip.AddCurve("model/armR", nameof(Transform), "LocalEulerAngles.z", Wave(8f, 6f));
        // The half-cycle shift puts the head in opposition to the breath: it starts at 3 degrees,
        // is upright at one second when the body is highest, and is back at 3 at the end.
        clip.AddCurve("model/head", nameof(Transform), "LocalEulerAngles.z", Wave(0f, 3f, 0.5f));
        // The controller is given the object AddData returns, not the local clip, so the state
        // points at the bundle's entry. The controller itself is passed on the same way below.
        var stored = (AnimClip)build.AddData(bundle, "Assets/Res/Roles/Anim/role_stand.clip", clip);
        var controller = new AnimatorController("role");
        controller.AddState(StandState, stored);
        return (AnimatorController)build.AddData(bundle, "Assets/Res/Roles/Anim/role.controller", controller);
    }

    // A smooth breath: from the base up by the swing and back over the clip, starting a quarter late when shifted.
    private static Curve Wave(float at, float swing, float shift = 0f)
    {
        // Nine evenly spaced keys trace a raised cosine. With no shift, at 0 and swing 0.035, the
        // values are 0 at the start, 0.0175 at half a second, 0.035 at one second and 0 again at
        // two. The first and last keys are one full period apart and so equal, which keeps the
        // loop free of a jump; that holds for any shift, as it is a fraction of the cycle.
        var curve = new Curve();
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            curve.AddKey(t * StandLength, at + (swing * 0.5f * (1f - MathF.Cos(2f * MathF.PI * (t + shift)))));
        }
        return curve;
    }

    /// <summary>
    /// Assembles one role's tree: the root carries the animator, and under it sit the stage and the
    /// "model" object that holds the body. Only "model" and its descendants are animated, so the
    /// stage stays still while the figure breathes.
    /// </summary>
    private static SceneObject Model(Kit k, string role, AnimatorController controller)
    {
        var look = RoleLooks.For(role);
        var root = new SceneObject(role);
        root.AddComponent<Animator>().Controller = controller;
        root.AddComponent<AniWrapper>();
        // A low stage under the feet, so the turning model stands on something.
        var stage = RaceArt.Empty("stage", root.Transform, new Vector3(0f, -0.03f, 0f));
        stage.Transform.LocalScale = new Vector3(1.1f, 0.06f, 1.1f);
        stage.AddComponent<MeshFilter>().SharedMesh = k.Cylinder;
        // Each role asks for this material, but the kit makes it for the first one and hands the
        // same one to the rest.
        stage.AddComponent<MeshRenderer>().SharedMaterial = k.Colour("role_stage", Palette.Indigo.Lighter(0.35f));
        // The name is the first part of the clip's paths, and the zero position matches the base
        // of its height curve.
        var model = RaceArt.Empty("model", root.Transform, Vector3.Zero);
        var m = new Body(k, model.Transform, role, look);
        // These two roles get no standard eyes and cheeks, because Extras gives them eyes of their
        // own.
        m.Standard(face: role is not ("child_et" or "female_mummy"));
        // Has to follow Standard, which creates the chest, head and arms that the extras are
        // attached to.
        Extras(m, role);
        // Runs last because it walks the tree as it stands: Part sets no layer, so a piece added
        // after this would not be on the preview's layer.
        SetLayer(root, Layers.NameToLayer("Preview"));
        return root;
    }

    /// <summary>
    /// Sets the layer on the object and, by recursion, on all its descendants, the stage included.
    /// </summary>
    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            SetLayer(obj.Transform.GetChild(i).Owner, layer);
    }

    /// <summary>
    /// Adds the pieces that give a role its silhouette, and for some roles rescales the common
    /// figure. Positions and scales are in the parent's space: under the standard head, scaled 0.5,
    /// an offset of -0.42 is 0.21 model units, while pieces on Root use model units directly. The
    /// front is -z, so capes, tails and bags have positive z. A name without a case keeps the plain
    /// figure.
    /// </summary>
    private static void Extras(Body b, string role)
    {
        var k = b.Kit;
        switch (role)
        {
            case "child_et":
                // Scaling "model" shrinks the whole figure towards its feet, since the origin is
                // at ground level. The idle leaves scales alone, and of the head it drives only
                // the roll, so the size and position set here last through the animation.
                b.Root.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
                b.Head.LocalScale = new Vector3(0.78f, 0.62f, 0.66f);
                b.Head.LocalPosition = new Vector3(0f, 1.6f, 0f);
                b.Part("eyeL", b.Head, k.Sphere, k.Ink, new Vector3(-0.2f, 0.04f, -0.42f), new Vector3(0.26f, 0.17f, 0.12f), roll: 18f);
                b.Part("eyeR", b.Head, k.Sphere, k.Ink, new Vector3(0.2f, 0.04f, -0.42f), new Vector3(0.26f, 0.17f, 0.12f), roll: -18f);
                b.Part("heart", b.Chest, k.Sphere, b.Accent, new Vector3(0f, 0.2f, -0.48f), new Vector3(0.22f, 0.22f, 0.1f));
                break;
            case "child_fighter":
                b.Root.LocalScale = new Vector3(0.92f, 0.92f, 0.92f);
                // The spikes fan out from the middle one: i = 0 is at x -0.34 with roll 32, i = 2
                // stands upright at 0, and i = 4 is at 0.34 with roll -32, so each leans away from
                // the centre.
                for (var i = 0; i < 5; i++)
                    b.Part("spike" + i, b.Head, k.Box, k.Hair, new Vector3((i - 2) * 0.17f, 0.46f, 0.04f), new Vector3(0.16f, 0.34f, 0.16f), roll: (i - 2) * -16f, pitch: 10f);
                // A scale a little over 1 makes a band slightly wider than the part it wraps, so
                // it shows outside the surface: 1.04 of the head's 0.5 is 0.52. The belts, wraps
                // and stripes on other roles rely on the same margin.
                b.Part("band", b.Head, k.Cylinder, b.Accent, new Vector3(0f, 0.2f, 0f), new Vector3(1.04f, 0.12f, 1.04f));
                b.Part("bandTail", b.Head, k.Box, b.Accent, new Vector3(0.22f, 0.16f, 0.5f), new Vector3(0.1f, 0.3f, 0.06f), pitch: -40f);
                b.Part("belt", b.Chest, k.Cylinder, k.Ink, new Vector3(0f, -0.42f, 0f), new Vector3(1.04f, 0.12f, 1.04f));
                break;
            case "elderly_santa":
                // Widens the standard chest from 0.5 by 0.3 by 0.36. The belt and buckle are its
                // children and grow with it, so their numbers stay relative to the new belly.
                b.Chest.LocalScale = new Vector3(0.66f, 0.36f, 0.56f);
                b.Part("belt", b.Chest, k.Cylinder, k.Ink, new Vector3(0f, -0.15f, 0f), new Vector3(1.02f, 0.16f, 1.02f));
                b.Part("buckle", b.Chest, k.Box, k.Gold, new Vector3(0f, -0.15f, -0.51f), new Vector3(0.24f, 0.14f, 0.04f));
                b.Part("beard", b.Head, k.Sphere, k.White, new Vector3(0f, -0.42f, -0.3f), new Vector3(0.86f, 0.8f, 0.6f));
                b.Part("moustache", b.Head, k.Sphere, k.White, new Vector3(0f, -0.12f, -0.46f), new Vector3(0.5f, 0.16f, 0.16f));
                b.Part("hatBrim", b.Head, k.Cylinder, k.White, new Vector3(0f, 0.34f, 0f), new Vector3(1.06f, 0.16f, 1.06f));
                // The hat bends towards +x in steps: its body, tip and pompom sit at x 0.04, 0.2
                // and 0.38, each higher than the last, and the tip rolls further than the body.
                b.Part("hat", b.Head, k.Cylinder, b.Outfit, new Vector3(0.04f, 0.56f, 0.04f), new Vector3(0.82f, 0.34f, 0.82f), roll: -12f);
                b.Part("hatTip", b.Head, k.Cylinder, b.Outfit, new Vector3(0.2f, 0.8f, 0.1f), new Vector3(0.46f, 0.3f, 0.46f), roll: -35f);
                b.Part("pompom", b.Head, k.Sphere, k.White, new Vector3(0.38f, 0.9f, 0.12f), new Vector3(0.26f, 0.26f, 0.26f));
                break;
            case "female_catwoman":
                // Rolled by 45 degrees, a square box stands on a corner, and the corner that
                // points up makes the ear. The same turn makes the vampire's peak.
                b.Part("earL", b.Head, k.Box, k.Hair, new Vector3(-0.3f, 0.42f, 0f), new Vector3(0.24f, 0.24f, 0.08f), roll: 45f);
                b.Part("earR", b.Head, k.Box, k.Hair, new Vector3(0.3f, 0.42f, 0f), new Vector3(0.24f, 0.24f, 0.08f), roll: 45f);
                b.Part("hood", b.Head, k.Sphere, k.Hair, new Vector3(0f, 0.1f, 0.08f), new Vector3(1.06f, 0.96f, 1f));
                b.Part("mask", b.Head, k.Box, b.Outfit, new Vector3(0f, 0.08f, -0.42f), new Vector3(0.74f, 0.2f, 0.1f));
                // Hung on Root rather than the chest, so the chest's uneven scale does not stretch
                // it; it still rises and falls with the breath.
                b.Part("tail", b.Root, k.Capsule, b.Outfit, new Vector3(0.1f, 0.6f, 0.28f), new Vector3(0.08f, 0.34f, 0.08f), pitch: 40f, roll: -20f);
                b.Part("belt", b.Chest, k.Cylinder, b.Accent, new Vector3(0f, -0.42f, 0f), new Vector3(1.04f, 0.1f, 1.04f));
                break;
            case "female_tarka":
                b.Part("hair", b.Head, k.Sphere, k.Hair, new Vector3(0f, 0.12f, 0.1f), new Vector3(1.08f, 1f, 1f));
                b.Part("hairBack", b.Head, k.Box, k.Hair, new Vector3(0f, -0.6f, 0.26f), new Vector3(0.9f, 1.3f, 0.3f));
                b.Part("flower", b.Head, k.Sphere, k.Pink, new Vector3(0.4f, 0.3f, -0.16f), new Vector3(0.2f, 0.2f, 0.14f));
                b.Part("skirt", b.Root, k.Cylinder, b.Outfit, new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 0.3f, 0.48f));
                // Runs from -1 to 1 to centre the row at x -0.14, 0 and 0.14; adding 1 names the
                // beads bead0 to bead2.
                for (var i = -1; i <= 1; i++)
                    b.Part("bead" + (i + 1), b.Chest, k.Sphere, b.Accent, new Vector3(i * 0.14f, 0.32f, -0.46f), new Vector3(0.1f, 0.1f, 0.1f));
                break;
            case "female_mummy":
                // The tilts alternate in sign, so neighbouring bandages slant against each other
                // instead of lying parallel. The heights differ, and as they are part of the
                // names, so do the names.
                foreach (var (y, tilt) in new[] { (0.32f, -8f), (0.05f, 7f), (-0.22f, -6f), (-0.45f, 8f) })
                    b.Part("wrap" + y, b.Chest, k.Cylinder, b.Accent, new Vector3(0f, y, 0f), new Vector3(1.05f, 0.1f, 1.05f), roll: tilt);
                // Two wraps, one high and one low, leave the middle of the head open for the
                // glowing eyes at height 0.06.
                foreach (var (y, tilt) in new[] { (0.32f, -7f), (-0.3f, 6f) })
                    b.Part("headWrap" + y, b.Head, k.Cylinder, b.Accent, new Vector3(0f, y, 0f), new Vector3(1.04f, 0.14f, 1.04f), roll: tilt);
                b.Part("eyeGlowL", b.Head, k.Sphere, k.Glow, new Vector3(-0.18f, 0.06f, -0.45f), new Vector3(0.13f, 0.13f, 0.08f));
                b.Part("eyeGlowR", b.Head, k.Sphere, k.Glow, new Vector3(0.18f, 0.06f, -0.45f), new Vector3(0.13f, 0.13f, 0.08f));
                break;
            case "female_redcap":
                b.Part("hood", b.Head, k.Sphere, b.Outfit, new Vector3(0f, 0.12f, 0.12f), new Vector3(1.18f, 1.12f, 1.1f));
                b.Part("fringe", b.Head, k.Sphere, k.Blond, new Vector3(0f, 0.3f, -0.26f), new Vector3(0.8f, 0.3f, 0.4f));
                b.Part("cape", b.Root, k.Box, b.Outfit, new Vector3(0f, 0.8f, 0.22f), new Vector3(0.62f, 0.9f, 0.06f), pitch: -6f);
                b.Part("bow", b.Chest, k.Box, k.White, new Vector3(0f, 0.36f, -0.5f), new Vector3(0.24f, 0.12f, 0.06f));
                // A child of the right arm, so it swings with the idle; at -0.6 it hangs below the
                // hand, which is at -0.36.
                b.Part("basket", b.ArmR, k.Cylinder, k.Wood, new Vector3(0f, -0.6f, -0.12f), new Vector3(0.3f, 0.14f, 0.26f));
                break;
            case "female_wonder":
                b.Part("hair", b.Head, k.Sphere, k.Hair, new Vector3(0f, 0.06f, 0.14f), new Vector3(1.08f, 1.06f, 1f));
                b.Part("hairBack", b.Head, k.Box, k.Hair, new Vector3(0f, -0.5f, 0.28f), new Vector3(0.84f, 1f, 0.26f));
                b.Part("tiara", b.Head, k.Box, b.Accent, new Vector3(0f, 0.34f, -0.36f), new Vector3(0.6f, 0.12f, 0.1f), pitch: -20f);
                b.Part("star", b.Head, k.Sphere, k.Red, new Vector3(0f, 0.36f, -0.44f), new Vector3(0.12f, 0.12f, 0.06f));
                b.Part("skirt", b.Root, k.Cylinder, k.Blue, new Vector3(0f, 0.62f, 0f), new Vector3(0.56f, 0.24f, 0.44f));
                b.Part("cuffL", b.ArmL, k.Cylinder, b.Accent, new Vector3(0f, -0.4f, 0f), new Vector3(0.16f, 0.08f, 0.16f));
                b.Part("cuffR", b.ArmR, k.Cylinder, b.Accent, new Vector3(0f, -0.4f, 0f), new Vector3(0.16f, 0.08f, 0.16f));
                b.Part("emblem", b.Chest, k.Box, b.Accent, new Vector3(0f, 0.3f, -0.5f), new Vector3(0.46f, 0.1f, 0.04f));
                break;
            case "male_purlo":
                b.Part("cap", b.Head, k.Sphere, b.Outfit, new Vector3(0f, 0.22f, 0.02f), new Vector3(1.06f, 0.74f, 1.06f));
                // The brim borrows the trousers' material, a darker shade of the outfit, which
                // sets it off from the cap without another material.
                b.Part("brim", b.Head, k.Box, b.Pants, new Vector3(0f, 0.24f, -0.52f), new Vector3(0.7f, 0.06f, 0.44f));
                b.Part("button", b.Head, k.Sphere, k.White, new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
                b.Part("earL", b.Head, k.Sphere, k.HairBrown, new Vector3(-0.5f, -0.04f, 0f), new Vector3(0.14f, 0.22f, 0.14f));
                b.Part("earR", b.Head, k.Sphere, k.HairBrown, new Vector3(0.5f, -0.04f, 0f), new Vector3(0.14f, 0.22f, 0.14f));
                b.Part("stripeL", b.Chest, k.Box, k.White, new Vector3(-0.1f, 0f, -0.5f), new Vector3(0.05f, 0.9f, 0.04f));
                b.Part("stripeR", b.Chest, k.Box, k.White, new Vector3(0.1f, 0f, -0.5f), new Vector3(0.05f, 0.9f, 0.04f));
                break;
            case "male_joker":
                // The same fan as the fighter's hair but wider and wilder: x runs from -0.36 to
                // 0.36 and the roll from 44 to -44.
                for (var i = 0; i < 5; i++)
                    b.Part("spike" + i, b.Head, k.Box, b.Accent, new Vector3((i - 2) * 0.18f, 0.44f, 0.08f), new Vector3(0.16f, 0.32f, 0.16f), roll: (i - 2) * -22f);
                b.Part("smile", b.Head, k.Box, k.Red, new Vector3(0f, -0.24f, -0.46f), new Vector3(0.42f, 0.07f, 0.06f));
                b.Part("coatTail", b.Root, k.Box, b.Outfit, new Vector3(0f, 0.62f, 0.04f), new Vector3(0.52f, 0.4f, 0.34f));
                b.Part("bowtie", b.Chest, k.Box, b.Accent, new Vector3(0f, 0.42f, -0.5f), new Vector3(0.3f, 0.1f, 0.06f));
                break;
            case "male_tuvan":
                b.Part("hatFur", b.Head, k.Cylinder, k.HairBrown, new Vector3(0f, 0.34f, 0f), new Vector3(1.24f, 0.24f, 1.24f));
                b.Part("hatTop", b.Head, k.Sphere, k.Blue, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.5f, 0.8f));
                b.Part("hatKnot", b.Head, k.Sphere, k.Red, new Vector3(0f, 0.86f, 0f), new Vector3(0.14f, 0.14f, 0.14f));
                b.Part("robe", b.Root, k.Cylinder, b.Accent, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.34f, 0.5f));
                b.Part("sash", b.Chest, k.Cylinder, k.Gold, new Vector3(0f, -0.4f, 0f), new Vector3(1.04f, 0.14f, 1.04f));
                break;
            case "male_pirate":
                b.Part("hat", b.Head, k.Cylinder, k.Hair, new Vector3(0f, 0.36f, 0f), new Vector3(1.5f, 0.1f, 1.1f));
                b.Part("hatCrown", b.Head, k.Sphere, k.Hair, new Vector3(0f, 0.5f, 0.02f), new Vector3(0.9f, 0.5f, 0.8f));
                b.Part("hatBand", b.Head, k.Cylinder, k.Gold, new Vector3(0f, 0.42f, 0f), new Vector3(0.92f, 0.06f, 0.82f));
                b.Part("skull", b.Head, k.Sphere, k.White, new Vector3(0f, 0.54f, -0.38f), new Vector3(0.14f, 0.14f, 0.06f));
                // The standard eye is still there at x 0.17 and z -0.44; the patch is larger and
                // centred slightly further forward, so it covers it.
                b.Part("patch", b.Head, k.Box, k.Ink, new Vector3(0.18f, 0.06f, -0.46f), new Vector3(0.18f, 0.16f, 0.05f));
                b.Part("beard", b.Head, k.Sphere, k.HairBrown, new Vector3(0f, -0.34f, -0.32f), new Vector3(0.5f, 0.3f, 0.3f));
                // Spaced evenly down the front of the chest, at heights 0.3, 0.05 and -0.2.
                for (var i = 0; i < 3; i++)
                    b.Part("button" + i, b.Chest, k.Sphere, b.Accent, new Vector3(0f, 0.3f - (i * 0.25f), -0.5f), new Vector3(0.08f, 0.08f, 0.05f));
                break;
            case "male_robber":
                foreach (var y in new[] { 0.3f, 0f, -0.3f })
                    b.Part("stripe" + y, b.Chest, k.Cylinder, k.White, new Vector3(0f, y, 0f), new Vector3(1.04f, 0.1f, 1.04f));
                b.Part("mask", b.Head, k.Cylinder, k.Ink, new Vector3(0f, 0.06f, 0f), new Vector3(1.04f, 0.16f, 1.04f));
                b.Part("beanie", b.Head, k.Sphere, k.Ink, new Vector3(0f, 0.28f, 0.02f), new Vector3(1.04f, 0.7f, 1.04f));
                // The sack is on the back, at positive z. With a sphere one unit across, its rear
                // surface is near 0.36 + 0.21 = 0.57, so the plate at 0.58 lies on it and is seen
                // when the model turns.
                b.Part("bag", b.Root, k.Sphere, k.Sack, new Vector3(-0.1f, 1.14f, 0.36f), new Vector3(0.48f, 0.52f, 0.42f));
                b.Part("dollar", b.Root, k.Box, k.Gold, new Vector3(-0.1f, 1.16f, 0.58f), new Vector3(0.12f, 0.16f, 0.02f));
                break;
            case "male_vampire":
                b.Part("hair", b.Head, k.Sphere, k.Hair, new Vector3(0f, 0.2f, 0.06f), new Vector3(1.06f, 0.72f, 1.04f));
                b.Part("peak", b.Head, k.Box, k.Hair, new Vector3(0f, 0.36f, -0.44f), new Vector3(0.16f, 0.16f, 0.06f), roll: 45f);
                b.Part("cape", b.Root, k.Box, b.Outfit, new Vector3(0f, 0.78f, 0.26f), new Vector3(0.86f, 1.1f, 0.06f));
                // Lies just in front of the cape, on the side of the body, and is smaller (0.78 by
                // 1.02 against 0.86 by 1.1), so the cape shows as a border around it.
                b.Part("capeLining", b.Root, k.Box, b.Accent, new Vector3(0f, 0.8f, 0.22f), new Vector3(0.78f, 1.02f, 0.02f));
                b.Part("collarL", b.Root, k.Box, b.Outfit, new Vector3(-0.3f, 1.42f, 0.08f), new Vector3(0.26f, 0.4f, 0.05f), yaw: -30f, roll: 12f);
                b.Part("collarR", b.Root, k.Box, b.Outfit, new Vector3(0.3f, 1.42f, 0.08f), new Vector3(0.26f, 0.4f, 0.05f), yaw: 30f, roll: -12f);
                b.Part("jewel", b.Chest, k.Sphere, b.Accent, new Vector3(0f, 0.36f, -0.5f), new Vector3(0.12f, 0.12f, 0.06f));
                break;
        }
    }

    // The meshes of the race and the materials the models share.
    internal sealed class Kit
    {
        private readonly ContentBuild m_build;
        private readonly string m_bundle;
        /// <summary>
        /// Materials already made, by name. The name alone is the key, so asking again with another
        /// colour or shading returns the first one unchanged.
        /// </summary>
        private readonly Dictionary<string, Material> m_made = new(StringComparer.Ordinal);

        public Kit(ContentBuild build, string bundle)
        {
            m_build = build;
            m_bundle = bundle;
            // The meshes are looked up before the materials are added, so a missing mesh throws
            // while the bundle is still untouched by this kit.
            Box = Mesh("box");
            Sphere = Mesh("sphere");
            Cylinder = Mesh("cylinder");
            Capsule = Mesh("capsule");
            Ink = Colour("role_ink", Palette.Ink);
            White = Colour("role_white", ArtColour.White);
            Hair = Colour("role_hair", ArtColour.Hex(0x2B2233));
            HairBrown = Colour("role_hair_brown", ArtColour.Hex(0x6B3F24));
            Blond = Colour("role_blond", ArtColour.Hex(0xF3C45A));
            Gold = Colour("role_gold", Palette.Gold);
            Red = Colour("role_red", Palette.Red);
            Blue = Colour("role_blue", Palette.Blue);
            Pink = Colour("role_pink", ArtColour.Hex(0xFF6B8B));
            Wood = Colour("role_wood", Palette.Wood);
            Sack = Colour("role_sack", ArtColour.Hex(0xE9DCBD));
            // Unlit, so the mummy's eyes keep their full colour whatever the lighting.
            Glow = Colour("role_glow", ArtColour.Hex(0xFFE36B), unlit: true);
        }

        public Mesh Box { get; }
        public Mesh Sphere { get; }
        public Mesh Cylinder { get; }
        public Mesh Capsule { get; }
        public Material Ink { get; }
        public Material White { get; }
        public Material Hair { get; }
        public Material HairBrown { get; }
        public Material Blond { get; }
        public Material Gold { get; }
        public Material Red { get; }
        public Material Blue { get; }
        public Material Pink { get; }
        public Material Wood { get; }
        public Material Sack { get; }
        public Material Glow { get; }

        /// <summary>
        /// Returns the material of that name, adding it to the bundle on first use. The name also
        /// forms the asset path, so two different colours need two names; Body puts the role in
        /// front of its own for that reason.
        /// </summary>
        public Material Colour(string name, ArtColour colour, bool unlit = false)
        {
            if (m_made.TryGetValue(name, out var made))
                return made;
            var info = new MaterialInfo(unlit ? Shader.UnlitName : Shader.LitName);
            info.Colours["_Color"] = new Engine.Colour(colour.R, colour.G, colour.B, colour.A);
            made = m_build.AddMaterial(m_bundle, $"Assets/Res/Roles/Materials/{name}.material", info);
            m_made[name] = made;
            return made;
        }

        /// <summary>
        /// Finds a mesh the levels' content put in the race's mesh bundle. It throws instead of
        /// returning null, so the mesh properties can be used without checks.
        /// </summary>
        private Mesh Mesh(string name) =>
            m_build.Find<Mesh>(ContentBuild.KeyOf(RaceArt.MeshBundle, $"Assets/Res/Meshes/{name}.mesh"))
            ?? throw new ContentBuildException(RaceArt.MeshBundle, $"the role models need the race's {name} mesh: run the levels' content first");
    }

    // The figure every role shares: shoes, legs, chest, shoulder-pivoted arms, head and a simple face.
    internal sealed class Body(Kit kit, Transform root, string role, RoleLook look)
    {
        public Kit Kit => kit;
        public Transform Root => root;
        /// <summary>
        /// Chest, Head and the arms are null until Standard has run, despite their non-null types.
        /// Reading them earlier would pass a null parent to Part.
        /// </summary>
        public Transform Chest { get; private set; } = null!;
        public Transform Head { get; private set; } = null!;
        public Transform ArmL { get; private set; } = null!;
        public Transform ArmR { get; private set; } = null!;
        /// <summary>
        /// These four are made as soon as the body is constructed, so each role adds its own skin,
        /// outfit, accent and trouser materials even where a piece covers them up.
        /// </summary>
        public Material Skin { get; } = kit.Colour(role + "_skin", look.Skin);
        public Material Outfit { get; } = kit.Colour(role + "_outfit", look.Outfit);
        public Material Accent { get; } = kit.Colour(role + "_accent", look.Accent);
        public Material Pants { get; } = kit.Colour(role + "_pants", look.Outfit.Darker(0.35f));

        /// <summary>
        /// Builds the common figure from the ground up and fills in Chest, ArmL, ArmR and Head.
        /// Call it once, before adding extras. With face false it stops after the head, leaving out
        /// eyes and cheeks.
        /// </summary>
        public void Standard(bool face)
        {
            // One pass for each side: -1 gives the "L" pieces at x -0.12 and 1 the "R" pieces at
            // 0.12.
            foreach (var side in new[] { -1f, 1f })
            {
                Part(side < 0 ? "shoeL" : "shoeR", root, kit.Box, kit.Ink, new Vector3(0.12f * side, 0.05f, -0.04f), new Vector3(0.16f, 0.1f, 0.28f));
                Part(side < 0 ? "legL" : "legR", root, kit.Capsule, Pants, new Vector3(0.12f * side, 0.36f, 0f), new Vector3(0.15f, 0.2f, 0.15f));
            }
            Chest = Part("chest", root, kit.Capsule, Outfit, new Vector3(0f, 0.95f, 0f), new Vector3(0.5f, 0.3f, 0.36f)).Transform;
            // The arms are empty pivots at shoulder height, with the sleeve and hand hung below
            // them, so rolling a pivot swings the arm from the shoulder. At -8 degrees the left
            // hand, 0.36 down, moves about 0.05 outwards.
            ArmL = RaceArt.Empty("armL", root, new Vector3(-0.3f, 1.2f, 0f)).Transform;
            ArmR = RaceArt.Empty("armR", root, new Vector3(0.3f, 1.2f, 0f)).Transform;
            ArmL.LocalEulerAngles = new Vector3(0f, 0f, -8f);
            ArmR.LocalEulerAngles = new Vector3(0f, 0f, 8f);
            Part("sleeve", ArmL, kit.Capsule, Outfit, new Vector3(0f, -0.16f, 0f), new Vector3(0.14f, 0.12f, 0.14f));
            Part("sleeve", ArmR, kit.Capsule, Outfit, new Vector3(0f, -0.16f, 0f), new Vector3(0.14f, 0.12f, 0.14f));
            Part("hand", ArmL, kit.Capsule, Skin, new Vector3(0f, -0.36f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
            Part("hand", ArmR, kit.Capsule, Skin, new Vector3(0f, -0.36f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
            Part("neck", root, kit.Cylinder, Skin, new Vector3(0f, 1.3f, 0f), new Vector3(0.16f, 0.1f, 0.16f));
            // The head is scaled to 0.5, and whatever hangs on it is halved too: the eyes' z of
            // -0.44 puts them 0.22 in front of its centre.
            Head = Part("head", root, kit.Sphere, Skin, new Vector3(0f, 1.56f, 0f), new Vector3(0.5f, 0.5f, 0.5f)).Transform;
            if (!face)
                return;
            Part("eyeL", Head, kit.Sphere, kit.Ink, new Vector3(-0.17f, 0.04f, -0.44f), new Vector3(0.12f, 0.14f, 0.08f));
            Part("eyeR", Head, kit.Sphere, kit.Ink, new Vector3(0.17f, 0.04f, -0.44f), new Vector3(0.12f, 0.14f, 0.08f));
            Part("cheekL", Head, kit.Sphere, kit.Pink, new Vector3(-0.28f, -0.14f, -0.38f), new Vector3(0.12f, 0.07f, 0.05f));
            Part("cheekR", Head, kit.Sphere, kit.Pink, new Vector3(0.28f, -0.14f, -0.38f), new Vector3(0.12f, 0.07f, 0.05f));
        }

        /// <summary>
        /// Creates one mesh piece under the parent, with its position, rotation and scale all local
        /// to that parent, so it follows the parent's scale and animation. Angles are in degrees
        /// and default to no turn.
        /// </summary>
        public SceneObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f, float pitch = 0f, float roll = 0f)
        {
            var part = new SceneObject(name);
            part.Transform.SetParent(parent, false);
            part.Transform.LocalPosition = position;
            // The engine's order is x, y, z, that is pitch, yaw, roll, while the parameters list
            // yaw first. Callers name the angles, which keeps the two from being mixed up.
            part.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
            part.Transform.LocalScale = scale;
            part.AddComponent<MeshFilter>().SharedMesh = mesh;
            part.AddComponent<MeshRenderer>().SharedMaterial = material;
            return part;
        }
    }
}
