namespace Tarq.Client.ViewController;

/// <summary>Drives a 3D object. It is initialised once, before it is used.</summary>
public abstract class SpatialVC : Component
{
    public bool IsInitialized { get; private set; }

    public Spatial Spatial => (Spatial)Node;

    protected void MarkInitialized()
    {
        RefuseSecondInitialization();
        IsInitialized = true;
    }

    /// <summary>For an initialisation that marks itself done only at its end.</summary>
    protected void RefuseSecondInitialization()
    {
        if (IsInitialized)
            throw new InvalidOperationException($"{GetType().Name} already initialized!");
    }

    protected void RequireInitialized()
    {
        if (!IsInitialized)
            throw new InvalidOperationException($"{GetType().Name} used without being initialized!");
    }

    /// <summary>Hands out a part that may be used only after the initialisation.</summary>
    protected T Initialized<T>(T pPart)
    {
        RequireInitialized();
        return pPart;
    }
}
