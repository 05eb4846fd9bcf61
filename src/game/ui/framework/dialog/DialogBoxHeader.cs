namespace Lib.EngineComponents;

/// <summary>The base of a header row, which stands between a dialog's title and its content.</summary>
public abstract class DialogBoxHeader : Controller;
