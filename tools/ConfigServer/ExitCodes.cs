namespace Ledgecat.ConfigServer;

/// <summary>What the standalone server's exit code means to the script that started it.</summary>
internal static class ExitCodes
{
    /// <summary>Stopped as asked (a signal or Ctrl+C), or a command finished.</summary>
    public const int Success = 0;

    /// <summary>The command line was wrong or the folder to serve is missing; the usage was printed.</summary>
    public const int Usage = 2;
}
