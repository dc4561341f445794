/*
 * Gathers the recipes, keeps those whose path contains one of the filters, or all of them without
 * filters, and writes them under the asset folder. A missing folder argument or no match ends it
 * with 2 before anything is written.
 */
using Vintermoor.Generators;
using Vintermoor.Generators.Pictures;
using Vintermoor.Generators.Sounds;
using Vintermoor.Generators.Videos;

if (args is not [var assetFolder, .. var filters])
{
    Console.Error.WriteLine("Usage: Vintermoor.Generators ASSET_FOLDER [PART_OF_A_PATH ...]");
    return 2;
}

Recipe[] recipes =
[
    .. InterfaceSounds.Recipes, .. ToySounds.Recipes, .. Ambiences.Recipes, .. Film.Recipes, .. CursorArt.Recipes, .. PortraitArt.Recipes, .. IconArt.Recipes,
];
var chosen = recipes.Where(recipe => filters.Length == 0 || filters.Any(recipe.Path.Contains)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No asset matches. There are: {string.Join(", ", recipes.Select(recipe => recipe.Path))}");
    return 2;
}

Parallel.ForEach(chosen, new ParallelOptions { MaxDegreeOfParallelism = 4 }, recipe =>
{
    // The length is first read after Write, so FileInfo reports the finished file and not a state
    // cached earlier.
    var file = new FileInfo(Path.Combine(assetFolder, recipe.Path));
    file.Directory!.Create();
    recipe.Write(file.FullName);
    Console.WriteLine($"{recipe.Path}: {file.Length / 1024} KB");
});
return 0;
