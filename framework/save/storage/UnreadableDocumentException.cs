namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>A folder that stands in the place of a stored document, so that the document can never be written there.</summary>
public sealed class UnreadableDocumentException(string message) : IOException(message);
