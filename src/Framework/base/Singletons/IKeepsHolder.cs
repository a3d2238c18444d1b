namespace Vek;

// Marks the auto-create managers whose holder survives scene loads.
internal interface IKeepsHolder;
