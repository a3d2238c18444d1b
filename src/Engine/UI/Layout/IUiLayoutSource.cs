namespace Engine;

// Something on an object that says how big it wants to be; -1 means "no say" for that value. On one object, for each
// value the source with the highest priority that has a say wins (ties: the larger value). Axis 0 is width, 1 height.
internal interface IUiLayoutSource
{
    int LayoutPriority { get; }

    float MinSize(int axis);

    float PreferredSize(int axis);

    float FlexibleSize(int axis);
}
