using System.Reflection;

namespace Engine;

// One saved field of a type: its name in data, its shape and reflection access.
internal sealed class SavedField
{
    public SavedField(FieldInfo field, string name, ValueShape shape)
    {
        Field = field;
        Name = name;
        Shape = shape;
    }

    public FieldInfo Field { get; }
    public string Name { get; }
    public ValueShape Shape { get; }

    public object? GetValue(object owner) => Field.GetValue(owner);

    public void SetValue(object owner, object? value) => Field.SetValue(owner, value);
}
