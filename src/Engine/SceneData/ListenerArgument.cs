namespace Engine;

/// <summary>What a persistent listener passes to its method.</summary>
public enum ListenerArgument
{
    /// <summary>The event's own argument (a method with no parameter for an event without one).</summary>
    EventValue = 0,

    /// <summary>Nothing: the method has no parameter.</summary>
    None = 1,

    /// <summary>The constant <see cref="PersistentListener.IntArgument"/>.</summary>
    Int = 2,

    /// <summary>The constant <see cref="PersistentListener.FloatArgument"/>.</summary>
    Float = 3,

    /// <summary>The constant <see cref="PersistentListener.BoolArgument"/>.</summary>
    Bool = 4,

    /// <summary>The constant <see cref="PersistentListener.StringArgument"/>.</summary>
    String = 5,

    /// <summary>The constant <see cref="PersistentListener.ObjectArgument"/>.</summary>
    Object = 6,
}
