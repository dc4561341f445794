/*
 * Assembles GLSL from embedded resources: the constructor reads the prelude and then the shader's
 * own file, and Read expands includes recursively. Each file is numbered in the order it is first
 * read, and the emitted #line directives and Legend share those numbers. With then puts the
 * version and macros before the finished body.
 */
using System.Text.RegularExpressions;

namespace Vintermoor.Desktop.Rendering;

/// <summary>A shader's GLSL, put together from the files built into the program; Shaders/Prelude.glsl has the conventions.</summary>
internal sealed partial class ShaderSource
{
    private const string Folder = "Shaders/";

    private readonly List<string> files = [];
    private readonly string body;

    public ShaderSource(Shader shader)
    {
        var file = shader.Name.Replace(" ", "") + ".glsl";
        Path = Folder + file;
        body = Read("Prelude.glsl") + Read(file);
    }

    public string Path { get; }

    /// <summary>What the file numbers in a compiler's messages stand for.</summary>
    public string Legend => string.Join(", ", files.Select((file, number) => $"{number} is {file}"));

    public string With(IEnumerable<string> macros) =>
        "#version 330 core\n" + string.Concat(macros.Select(macro => $"#define {macro}\n")) + body;

    [GeneratedRegex("""^\s*#include\s+"(.+)"\s*$""")]
    private static partial Regex Include { get; }

    private string Read(string file)
    {
        // Covers repeated and circular includes alike, since a file enters the list before its own
        // includes are expanded.
        if (files.Contains(file))
            return "";

        var assembly = typeof(ShaderSource).Assembly;
        var resource = assembly.GetManifestResourceNames().FirstOrDefault(name => name.Replace('\\', '/') == Folder + file)
            ?? throw new GraphicsException($"The shader file {Folder}{file} is missing.");
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);

        var number = files.Count;
        files.Add(file);
        var lines = reader.ReadToEnd().Split('\n').Select((line, index) =>
            Include.Match(line) is { Success: true } include ? $"{Read(include.Groups[1].Value)}#line {index + 2} {number}" : line);
        return $"#line 1 {number}\n{string.Join('\n', lines)}\n";
    }
}
