using ContentBuilder.Database;
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>The clothing of a level: one hidden wearable per used row inside every racer, and the pick-ups on the course.</summary>
public static class Outfits
{
    /// <summary>Full size of a pick-up's trigger.</summary>
    public static Vector3 PickupSize { get; } = new(1f, 2f, 1f);

    /// <summary>The outfit material of each theme, by theme number.</summary>
    public static IReadOnlyDictionary<int, string> ThemeMaterials { get; } = new Dictionary<int, string>
    {
        [1] = "outfit_sporty",
        [2] = "outfit_party",
        [3] = "outfit_beach",
        [4] = "outfit_winter",
        [5] = "outfit_street",
        [6] = "outfit_fairy",
    };

    /// <summary>The rows the level's pick-ups name, in table order.</summary>
    public static IReadOnlyList<ClothingRow> UsedRows(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var names = plan.Items.Select(i => i.Name).ToHashSet();
        return GameConfig.Clothing().Where(r => names.Contains(r.Name)).ToList();
    }

    /// <summary>Adds, under the racer's "Player/want", an inactive wearable named as each used row.</summary>
    public static void Wearables(SceneObject racer, LevelPlan plan, RaceArt art)
    {
        ArgumentNullException.ThrowIfNull(racer);
        ArgumentNullException.ThrowIfNull(art);
        var want = racer.Transform.Find("Player/want") ?? throw new ContentBuildException(plan.Name, "the racer template has no \"Player/want\"");
        foreach (var row in UsedRows(plan))
        {
            var (mesh, position, scale) = Shape(art, row.ClothingType);
            var piece = art.Part(row.Name, want, mesh, MaterialOf(row), position, scale);
            piece.SetActive(false);
        }
    }

    /// <summary>The pick-ups: box triggers tagged "Clothes", named as their row, each showing its item enlarged.</summary>
    public static void Pickups(LevelPlan plan, RaceArt art)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(art);
        var group = new SceneObject("Clothes");
        var rows = GameConfig.Clothing();
        foreach (var item in plan.Items)
        {
            var row = rows.First(r => r.Name == item.Name);
            var pickup = RaceArt.Empty(item.Name, group.Transform, item.Position);
            pickup.Tag = LevelMgr.TAG_CLOTHES;
            // Turned with the course, so the item shows the same side to the camera after a turn.
            pickup.Transform.LocalEulerAngles = new Vector3(0f, plan.Course.HeadingAt(plan.Along(item.Position)), 0f);
            var box = pickup.AddComponent<BoxCollider>();
            box.Size = PickupSize;
            box.Centre = new Vector3(0f, PickupSize.y / 2f, 0f);
            box.IsTrigger = true;
            var (mesh, position, scale) = Shape(art, row.ClothingType);
            // Shown at twice the worn size, lifted so every kind floats at about the same height.
            art.Part("item", pickup.Transform, mesh, MaterialOf(row), new Vector3(0f, 1f + ((position.y - 0.9f) * 0.3f), 0f), scale * 2f, yaw: 30f);
            art.Part("pad", pickup.Transform, art.Cylinder, "prop_sign", new Vector3(0f, 0.02f, 0f), new Vector3(1f, 0.04f, 1f));
        }
    }

    private static string MaterialOf(ClothingRow row)
    {
        var first = (NumberList.TryParse(row.ThemeTypeArray, out _) ?? []).FirstOrDefault();
        return ThemeMaterials.TryGetValue(first, out var material) ? material : "outfit_sporty";
    }

    // Where each kind sits on the racer's model, a little larger than the default top and pants it covers.
    private static (Mesh Mesh, Vector3 Position, Vector3 Scale) Shape(RaceArt art, int slot) => slot switch
    {
        0 => (art.Capsule, new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 0.5f, 0.36f)),
        1 => (art.Cylinder, new Vector3(0f, 1.92f, 0f), new Vector3(0.52f, 0.16f, 0.52f)),
        2 => (art.Capsule, new Vector3(0f, 1.08f, 0f), new Vector3(0.48f, 0.28f, 0.34f)),
        3 => (art.Box, new Vector3(0f, 0.42f, 0f), new Vector3(0.38f, 0.64f, 0.28f)),
        _ => (art.Box, new Vector3(0f, 0.07f, 0.04f), new Vector3(0.38f, 0.14f, 0.32f)),
    };
}
