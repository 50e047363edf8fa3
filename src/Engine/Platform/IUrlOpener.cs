namespace Ledgecat.Engine.Platform;

/// <summary>Hands a web address to the system's browser. The address is one argument, never shell text.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> (already checked to be an absolute http or https address).</summary>
    void Open(Uri url);
}
