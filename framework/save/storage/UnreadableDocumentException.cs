namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>A stored document that is there but may not be read, or a folder that stands in its place.</summary>
public sealed class UnreadableDocumentException(string message, Exception innerException)
    : IOException(message, innerException);
