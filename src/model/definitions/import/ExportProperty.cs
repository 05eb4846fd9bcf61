namespace Tarq.Shared;

/// <summary>One named value of the designers' export. Reading it as something that it is not fails.</summary>
internal readonly record struct ExportProperty(string Name, string Text)
{
    public int Integer => int.Parse(Text, TypeLib.FloatFormatProvider);

    public float Number => float.Parse(Text, TypeLib.FloatFormatProvider);

    public bool Flag => Text == "1";

    public T As<T>() where T : struct, Enum => Enum.Parse<T>(Text);
}
