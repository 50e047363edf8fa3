using System.Numerics;
using Ledgecat.Desktop.Hosting;
using Ledgecat.Desktop.Rendering;
using Raylib_cs;

var options = HostOptions.Parse(args, out string? error);
if (options is null) { Console.Error.WriteLine(error); Console.Error.WriteLine(HostOptions.Usage); return 2; }
string? problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable);
if (problem is not null) { Console.Error.WriteLine(problem); return 3; }
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(options.Width, options.Height, "Ledgecat");
Raylib.SetTargetFPS(options.FpsCap);
var renderer = new WorldRenderer();
var list = new RenderList();
var cube = Raylib.GenMeshCube(1, 1, 1);
var sphere = Raylib.GenMeshSphere(0.5f, 16, 16);
var pose = new ViewPose(new Vector3(0, 3, -8), Quaternion.CreateFromYawPitchRoll(0, 0.25f, 0), 60, 0.1f, 500);
int frames = 0;
while (!Raylib.WindowShouldClose())
{
    list.Clear();
    list.Add(new DrawItem { Mesh = cube, World = Matrix4x4.CreateScale(40, 1, 40) * Matrix4x4.CreateTranslation(0, -0.5f, 10), Color = new Vector4(0.45f, 0.6f, 0.35f, 1), Grid = 0.12f });
    list.Add(new DrawItem { Mesh = cube, World = Matrix4x4.CreateTranslation(3, 0.5f, 2), Color = new Vector4(0.9f, 0.3f, 0.2f, 1), Grid = 0.1f });
    list.Add(new DrawItem { Mesh = sphere, World = Matrix4x4.CreateTranslation(-3, 0.5f, 2), Color = new Vector4(0.2f, 0.4f, 0.9f, 1) });
    list.AddBlob(new Vector3(-3, 1f, 2), 0.8f, pose.Position);
    Raylib.BeginDrawing();
    renderer.Draw(pose, list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    Raylib.DrawText("red box is +x (right)", 10, 10, 20, Color.White);
    frames++;
    if (options.Frames > 0 && frames >= options.Frames)
    {
        if (options.ScreenshotPath is not null) Screenshot.Save(options.ScreenshotPath, out _);
        Raylib.EndDrawing();
        break;
    }
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
return 0;
