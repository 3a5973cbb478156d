/*
 * Renders the chosen recipes to Ogg files in a folder, reads each one back and prints its
 * measurements, so the decoded file is judged and not the samples in memory. Names are checked
 * before anything is written. The exit code is 2 for bad arguments, 1 for a measured fault or a
 * caught error, and otherwise 0.
 */
using System.ComponentModel;
using Brevant.Sounds;

if (args is not [var folder, .. var names] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/sounds -- FOLDER [CLIP...]");
    Console.Error.WriteLine("Renders the named clips, or all of them, into FOLDER and measures the files. Needs sox.");
    return 2;
}

if (names.Except(Recipe.All.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no recipe for \"{unknown}\".");
    return 2;
}

try
{
    Directory.CreateDirectory(folder);
    Console.WriteLine(Inspection.Heading);
    var faults = 0;
    foreach (var recipe in Recipe.All.Where(recipe => names.Length == 0 || names.Contains(recipe.Name)))
    {
        var path = Path.Combine(folder, $"{recipe.Name}.ogg");
        Ogg.Write(path, recipe.Render());
        var inspection = new Inspection(recipe, Ogg.Read(path));
        Console.WriteLine(inspection);
        // Counting instead of stopping lets the later clips still be rendered.
        if (inspection.Fault is not null) faults++;
    }

    return faults == 0 ? 0 : 1;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or Win32Exception or FormatException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
