namespace Engine;

// One slot of a sequence: a tween or a callback at a time from the sequence's start.
internal readonly record struct SequenceEntry(double Start, Tween? Tween, Action? Callback);
