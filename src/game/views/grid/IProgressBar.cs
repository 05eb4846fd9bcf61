namespace Tarq.Client.ViewController;

/// <summary>Where the long work of building the grid shows how far it has come.</summary>
public interface IProgressBar
{
    /// <summary>The bar runs from 0 to this.</summary>
    void SetProgressBarMax(float pMax);

    /// <summary>Without a key the description stays.</summary>
    void UpdateProgress(string? pDescriptionKey, float pValue);
}
