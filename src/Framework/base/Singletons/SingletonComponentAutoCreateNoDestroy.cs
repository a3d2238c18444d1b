namespace Vek;

/// <summary>Base of managers that add themselves to the shared holder on first use and survive scene loads with it.</summary>
public abstract class SingletonComponentAutoCreateNoDestroy<T> : SingletonComponentAutoCreate<T>, IKeepsHolder where T : SingletonComponentAutoCreateNoDestroy<T>;
