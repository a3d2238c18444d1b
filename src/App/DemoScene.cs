using Engine;

namespace BridgeRace;

// What the window shows until the game's own scenes exist: a few lit blocks on a ground, seen from above
// and behind like the race, with the title over them.
internal static class DemoScene
{
    private static readonly Colour Sky = Colour.FromBytes(168, 216, 234);
    private static readonly Colour Sand = Colour.FromBytes(246, 228, 196);
    private static readonly Colour Coral = Colour.FromBytes(242, 112, 96);
    private static readonly Colour Teal = Colour.FromBytes(38, 166, 154);
    private static readonly Colour Mustard = Colour.FromBytes(250, 190, 70);
    private static readonly Colour Plum = Colour.FromBytes(120, 86, 160);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 6.5f, -9f);
        camera.Transform.Rotation = Quaternion.Euler(24f, 0f, 0f);
        camera.FieldOfView = 60f;
        camera.BackgroundColour = Sky;

        // Softer than the default light, so the tops of pale blocks keep their colour.
        SceneLighting.Direction = new Vector3(-0.4f, -1f, 0.45f);
        SceneLighting.Intensity = 0.7f;
        SceneLighting.Ambient = new Colour(0.38f, 0.38f, 0.42f, 1f);

        Block("Ground", new Vector3(0f, -0.25f, 12f), new Vector3(9f, 0.5f, 36f), Sand);
        // Three lanes of stepping blocks, the middle one the player's, rising toward the finish.
        Colour[] lanes = [Coral, Teal, Mustard];
        for (var lane = 0; lane < 3; lane++)
        {
            for (var step = 0; step < 6; step++)
            {
                var height = 0.3f + (0.35f * step);
                Block($"Step {lane}.{step}", new Vector3((lane - 1) * 2.6f, height * 0.5f, (step * 2.6f) - 1f), new Vector3(1.8f, height, 1.8f), lanes[lane]);
            }
        }
        var finish = Block("Finish", new Vector3(0f, 1.6f, 20f), new Vector3(2.2f, 2.2f, 2.2f), Plum);
        finish.AddComponent<Spinner>();

        new SceneObject("Title").AddComponent<DemoTitle>();
    }

    private static SceneObject Block(string name, Vector3 position, Vector3 size, Colour colour)
    {
        var block = Primitives.CreateObject(PrimitiveKind.Box);
        block.Name = name;
        block.Transform.Position = position;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.LitName)!) { Colour = colour, Name = name };
        return block;
    }
}
