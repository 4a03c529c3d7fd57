namespace Quellin.Editor;

/// <summary>A command could not be carried out. The message is written for the designer and shown as the mode text.</summary>
public class EditorException(string message, Exception? cause = null) : Exception(message, cause);
