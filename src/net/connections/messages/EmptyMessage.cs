namespace Lib.LowLevelNet.Messages;

/// <summary>A message whose type says it all.</summary>
public sealed class EmptyMessage : Message;
