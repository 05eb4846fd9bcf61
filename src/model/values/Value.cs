namespace Tarq.Shared;

/// <summary>A number of the game world together with a target for it.</summary>
public class Value(ValueDef pType, float pValue)
{
    public Value() : this(new ValueDef(), 0)
    {
    }

    public ValueDef PropertyType { get; set; } = pType;
    public float PropertyValue { get; set; } = pValue;
}
