using System.Text.Json;
using Engine;

namespace ContentBuilder.GameContent;

/// <summary>The level scenes this build holds in the bundle "level", each with the number of racers it places.</summary>
internal static class LevelSceneCatalog
{
    /// <summary>Scene name to racer count (racers are the objects carrying <see cref="AICharacter"/>).</summary>
    public static IReadOnlyDictionary<string, int> Of(ContentBuild build)
    {
        var scenes = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var asset in build.Assets)
        {
            if (asset.Kind == AssetKinds.Scene && string.Equals(asset.Bundle, StartSceneSource.Bundle, StringComparison.Ordinal))
                scenes[asset.Stem] = CountRacers(asset.Bytes);
        }
        return scenes;
    }

    /// <summary>Racers in a scene file: components of the racer type anywhere in its tree.</summary>
    public static int CountRacers(byte[] sceneJson)
    {
        var racerType = SavedTypes.NameOf(typeof(AICharacter));
        using var document = JsonDocument.Parse(sceneJson);
        var count = 0;
        Visit(document.RootElement);
        return count;

        void Visit(JsonElement element)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    if (element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String
                        && type.GetString() == racerType && element.TryGetProperty("fields", out _))
                        count++;
                    foreach (var property in element.EnumerateObject())
                        Visit(property.Value);
                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                        Visit(item);
                    break;
            }
        }
    }
}
