using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Skyvault.Desktop;

/// <summary>The art as Skia drawings, each parsed once. Any thread may ask for them.</summary>
public static class SvgLibrary
{
    private static readonly ConcurrentDictionary<string, Lazy<SKPicture>> drawings = new();
    private static Task? warmUp;

    /// <summary>False while the art is still being parsed in the background.</summary>
    public static bool IsWarm => warmUp is not { IsCompleted: false };

    public static SKPicture Get(string path) =>
        drawings.GetOrAdd(Path.GetFullPath(path), static file => new Lazy<SKPicture>(() => Parse(file))).Value;

    /// <summary>Parses all the art in the background. Parsing is most of what a new picture costs.</summary>
    public static void WarmUp() => warmUp ??= Task.Factory.StartNew(ParseAll, TaskCreationOptions.LongRunning);

    public static void WaitUntilWarm() => warmUp?.Wait();

    private static void ParseAll()
    {
        // In order of name, the brand comes first, and the splash needs it.
        var files = Directory.EnumerateFiles(ContentFolder.PathOf("art"), "*.svg", SearchOption.AllDirectories);
        foreach (var file in files.Order(StringComparer.Ordinal))
            Get(file);
    }

    // Recording the drawing anew lets go of the document and its model, which are many times its size.
    private static SKPicture Parse(string path)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(short.MaxValue, short.MaxValue));
        try
        {
            using var svg = new SKSvg();
            canvas.DrawPicture(svg.Load(path) ?? throw new InvalidDataException("It holds no drawing."));
        }
        catch (Exception exception)
        {
            App.Post(() => Log.Error($"The picture {path} cannot be read: {exception.Message}"));
        }
        return recorder.EndRecording();
    }
}
