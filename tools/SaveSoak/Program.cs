using Ledgecat.SaveSoak;

// Writes the store frame after frame until killed, for the kill test of the store:
//   dotnet Ledgecat.SaveSoak.dll PREFS_PATH [FRAMES]
// Prints "ready N T" (N: the frame the store held at start, T: interrupted writes found), or
// "bad …" when the store did not load whole; then each frame's number once the frame has ended.
// A frame number printed is a frame whose changes must survive any kill.
return SoakRun.Run(args, Console.Out);
