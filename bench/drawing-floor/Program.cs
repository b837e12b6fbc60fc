// drawing-floor W H FRAMES [FPS]: the shared floor (../shared/tools/baseline-window) with the least a game
// that draws pays on top of a clear: a mipmapped texture drawn with blending, a rectangle and a line of
// text each frame. Under a software renderer (llvmpipe) the first textured, blended draw makes the driver
// compile shaders and map much more of LLVM than a clear does, whatever the program. Same arguments and
// output as the shared floor, so bench/ratios.py and bench/smaps.py take it as --floor.
using System;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

int w = int.Parse(args[0]), h = int.Parse(args[1]), frames = int.Parse(args[2]);
int fps = args.Length > 3 ? int.Parse(args[3]) : 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(w, h, "drawing floor");
if (fps > 0) Raylib.SetTargetFPS(fps);
var image = Raylib.GenImageGradientRadial(256, 256, 0.5f, Color.White, Color.Blank);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
Raylib.GenTextureMipmaps(ref texture);
Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
var times = new double[frames];
var sw = new Stopwatch();
using var self = Process.GetCurrentProcess();
TimeSpan cpuAtStart = TimeSpan.Zero;
for (int i = -300; i < frames; i++)
{
    if (i == 0) { self.Refresh(); cpuAtStart = self.TotalProcessorTime; }
    sw.Restart();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(245, 240, 230, 255));
    Raylib.DrawRectangle(20, 20, 120, 60, new Color(60, 90, 140, 255));
    Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 256, 256), new Rectangle(160, 20, 64, 64), Vector2.Zero, 0, new Color(240, 190, 80, 200));
    Raylib.DrawText("0:01", 240, 30, 40, new Color(40, 50, 70, 255));
    if (fps > 0) { times[Math.Max(i, 0)] = sw.Elapsed.TotalMilliseconds; }
    Raylib.EndDrawing();
    if (i == -300) Console.WriteLine("ready");
    if (i >= 0 && fps == 0) times[i] = sw.Elapsed.TotalMilliseconds;
}
self.Refresh();
double cpu = (self.TotalProcessorTime - cpuAtStart).TotalSeconds;
Array.Sort(times);
Console.WriteLine($"median {times[frames / 2]:0.000} ms p99 {times[frames * 99 / 100]:0.000} ms rss {self.WorkingSet64 / 1048576.0:0.0} MiB cpu {cpu:0.000} s");
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
