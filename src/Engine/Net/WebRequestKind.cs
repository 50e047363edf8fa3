namespace Ledgecat.Engine.Net;

/// <summary>What a request downloads into.</summary>
public enum WebRequestKind
{
    /// <summary>The body as text in <see cref="WebRequest.text"/>.</summary>
    Text,

    /// <summary>The body saved to <see cref="WebRequest.filePath"/>.</summary>
    File,
}
