using System.Text.Json.Nodes;

namespace Tidewick.Content.Tests;

/// <summary>A small content folder in a temporary place, and what the build makes of it.</summary>
internal sealed class Workshop : IDisposable
{
    public const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-5 -10 10 10"><path d="M-5 0h9v-9h-9z"/></svg>""";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("tidewick-content");

    public JsonNode Index => Json("index.json");

    public Workshop Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(name))!);
        File.WriteAllText(Source(name), text);
        return this;
    }

    /// <summary>Two zones either side of a river, with a tree in the first and a blocked cell in the second.</summary>
    public Workshop WithIsland(int id, string extraSettings = "") => this
        .Write($"islands/{id}/ground.txt", "gg=gG\nsg=gg")
        .Write($"islands/{id}/zones.txt", "00.11\n.0.11")
        .Write($"islands/{id}/objects.txt", "T\n.")
        .Write($"islands/{id}/island.json", $$"""
            { {{extraSettings}} "origin": [-2, 10], "legend": { "T": "r_030" },
              "bridges": [{ "id": "br_{{id}}_1", "connectZones": [0, 1], "cells": [[0, 10]], "anchors": [[-1, 10]] }] }
            """);

    public BuildResult TryBuild() => ContentBuild.Run(Source(""), Output(""));

    /// <summary>Returns the names of the jobs that ran.</summary>
    public string[] Build()
    {
        var result = TryBuild();
        Assert.Empty(result.Errors);
        return [.. result.Built.Order(StringComparer.Ordinal)];
    }

    public string Source(string name) => Path.Combine(root.FullName, "source", name);

    public string Output(string name) => Path.Combine(root.FullName, "output", name);

    public JsonNode Json(string name) => JsonNode.Parse(File.ReadAllText(Output(name)))!;

    public void Dispose() => root.Delete(recursive: true);
}
