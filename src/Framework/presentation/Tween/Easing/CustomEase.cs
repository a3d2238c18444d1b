/*
 * Serves easings from two static stores. Built-in ones sit in a fixed array and are reached by
 * casting the enum to an index. Designer curves arrive through Initialise, which must run before
 * any lookup by name; a name is hashed, the hash leads to an array position, and the position to
 * the curve.
 */
namespace Vek;

/// <summary>The framework's easing curves: one shared function per type, plus designer curves looked up by name.</summary>
public static class CustomEase
{
    public const float PI = 3.1415927f;
    public const float HALF_PI = 1.5707964f;

    /// <summary>
    /// Each number is an index into easingFunctions, so a new member needs its function at the same
    /// position there; BackIn = 25, for example, must match the 26th entry.
    /// </summary>
    public enum Type
    {
        Linear = 0,
        QuadIn = 1,
        QuadOut = 2,
        QuadOutIn = 3,
        CubicIn = 4,
        CubicOut = 5,
        CubicInOut = 6,
        QuartIn = 7,
        QuartOut = 8,
        QuartInOut = 9,
        QuintIn = 10,
        QuintOut = 11,
        QuintInOut = 12,
        SineIn = 13,
        SineOut = 14,
        SineInOut = 15,
        CircIn = 16,
        CircOut = 17,
        CircInOut = 18,
        ExpoIn = 19,
        ExpoOut = 20,
        ExpoInOut = 21,
        ElasticIn = 22,
        ElasticOut = 23,
        ElastinInOut = 24,
        BackIn = 25,
        BackOut = 26,
        BackInOut = 27,
        BounceIn = 28,
        BounceOut = 29,
        BounceInOut = 30,
    }

    // Built once, indexed by type; the functions hold no state, so every case shares them.
    private static readonly IEasingFunction[] easingFunctions =
    [
        new LinearEasingFunction(),
        new QuadInEasingFunction(),
        new QuadOutEasingFunction(),
        new QuadOutInEasingFunction(),
        new CubicInEasingFunction(),
        new CubicOutEasingFunction(),
        new CubicInOutEasingFunction(),
        new QuartInEasingFunction(),
        new QuartOutEasingFunction(),
        new QuartInOutEasingFunction(),
        new QuintInEasingFunction(),
        new QuintOutEasingFunction(),
        new QuintInOutEasingFunction(),
        new SineInEasingFunction(),
        new SineOutEasingFunction(),
        new SineInOutEasingFunction(),
        new CircInEasingFunction(),
        new CircOutEasingFunction(),
        new CircInOutEasingFunction(),
        new ExpoInEasingFunction(),
        new ExpoOutEasingFunction(),
        new ExpoInOutEasingFunction(),
        new ElasticInEasingFunction(),
        new ElasticOutEasingFunction(),
        new ElastinInOutEasingFunction(),
        new BackInEasingFunction(),
        new BackOutEasingFunction(),
        new BackInOutEasingFunction(),
        new BounceInEasingFunction(),
        new BounceOutEasingFunction(),
        new BounceInOutEasingFunction(),
    ];

    /// <summary>
    /// This is the settings asset's own array, not a copy; the dictionary below maps a name's hash
    /// to a position in it, so reordering the array would make names find other curves.
    /// </summary>
    private static CustomEasingFunction[] customEasingFunctions = [];
    private static Dictionary<int, int> customEasingFunctionsLink = new();

    /// <summary>
    /// The registered reset drops the designer curves only; the built-in functions stay, and
    /// Initialise must run again before names can be found.
    /// </summary>
    static CustomEase() => Engine.StaticResets.Register(() =>
    {
        customEasingFunctions = [];
        customEasingFunctionsLink = new Dictionary<int, int>();
    });

    /// <summary>
    /// A value outside the enum's range fails with an index error.
    /// </summary>
    public static IEasingFunction GetFunction(Type ease) => easingFunctions[(int)ease];

    public static float Interpolate(float p, Type ease) => easingFunctions[(int)ease].Interpolate(p);

    /// <summary>Takes the settings' curves; of equal names the first wins.</summary>
    public static void Initialise(EasingSettings easingSettings)
    {
        ArgumentNullException.ThrowIfNull(easingSettings);
        // Starts from an empty map, so names from an earlier call are gone.
        customEasingFunctionsLink = new Dictionary<int, int>();
        customEasingFunctions = easingSettings.CustomEasingFunctions;
        for (var i = 0; i < customEasingFunctions.Length; i++)
        {
            // Throws for a curve without keys, which stops the loop: curves after it are then
            // neither prepared nor findable.
            customEasingFunctions[i].Initialise();
            // TryAdd keeps the first position for a hash and ignores later ones without an error,
            // which also covers two different names that hash alike.
            customEasingFunctionsLink.TryAdd(Hash(customEasingFunctions[i].Name), i);
        }
    }

    /// <summary>The curve registered under the name; a name never registered fails as a missing key.</summary>
    public static CustomEasingFunction GetCustomEasingFunction(string name) => GetCustomEasingFunction(Hash(name));

    /// <summary>
    /// Lets a caller keep the result of Hash and skip hashing the name at each lookup.
    /// </summary>
    public static CustomEasingFunction GetCustomEasingFunction(int hash) => customEasingFunctions[customEasingFunctionsLink[hash]];

    // Stable across runs, unlike the runtime's randomised string hash.
    public static int Hash(string? name) => Engine.StableHash.Of(name ?? "");
}
