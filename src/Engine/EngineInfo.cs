namespace Ledgecat.Engine; internal static class EngineInfo { }
