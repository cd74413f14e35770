using System.Collections.Concurrent;

namespace Quillbrook.Baker.Sound;

/// <summary>Bakes every sound and piece of music in the recipe files into a wave file of its name.</summary>
internal static class SoundBaker
{
    public static void Bake(string folder, OutputFolder output, Cache cache, Problems problems)
    {
        var recipes = SourceFolder.Read(folder, "*.xml", problems, (_, root, definitions) => Read(root, definitions));

        // Names become file names, and some file systems ignore case.
        problems.ReportDuplicates(recipes.Select(r => (r.Name, Origin.Of(r.Recipe))), StringComparer.OrdinalIgnoreCase);
        Parallel.ForEach(Partitioner.Create(recipes, loadBalance: true), item => problems.Guard(Origin.Of(item.Recipe), () =>
        {
            byte[] wave = cache.Get(item.Recipe.ToString(), () => Wave.Encode(Synthesizer.Render(item.Recipe)));
            output.Write($"sounds/{item.Name}.wav", wave);
        }));
    }

    private static IEnumerable<(string Name, XElement Recipe)> Read(XElement root, Definitions definitions)
    {
        var expander = new Expander(definitions);
        var top = expander.TopScope();
        foreach (var template in root.Elements().Where(e => e.Name.LocalName is not ("let" or "part" or "table")))
        {
            foreach (var recipe in expander.Copies(template, top).Select(scope => expander.Copy(template, scope)))
            {
                if (recipe.Name.LocalName is not ("sound" or "music") || recipe.Text("name") is not { } name
                    || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or ' '))
                {
                    throw recipe.Fault("Expected <sound> or <music> with a name of letters, digits, spaces, _ and -.");
                }

                // Without its name, a recipe that several names share is played only once.
                recipe.SetAttributeValue("name", null);
                yield return (name, recipe);
            }
        }
    }
}
