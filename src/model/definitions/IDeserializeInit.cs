namespace Tarq.Shared;

/// <summary>An object that completes itself once it has been read from XML.</summary>
public interface IDeserializeInit
{
    void InitAfterDeserialization();
}
