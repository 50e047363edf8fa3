namespace Ledgecat.Engine.Ads;

/// <summary>An error of the advertising SDK: a code and a readable message.</summary>
public class AdError(int code, string message)
{
    public int Code { get; } = code;

    public string GetMessage() => message;

    public override string ToString() => $"Code: {Code}, Message: {message}";
}
