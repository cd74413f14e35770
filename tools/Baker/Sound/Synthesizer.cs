/*
 * Turns a recipe's element tree into stereo samples. Play walks the tree and passes timing, gain
 * and transposition down in a Group; PlayLayer renders the notes of each leaf and Add sums them
 * into the shared mix, which Render finally sends through the effects. Starts, ends and steps are
 * in the recipe's unit, beats or seconds, while note durations are already in seconds, so take
 * care which of them to multiply by secondsPerUnit.
 */
namespace Quillbrook.Baker.Sound;

/// <summary>Plays an expanded recipe: a sound, timed in seconds, or a loop of music, timed in beats.</summary>
internal sealed class Synthesizer
{
    private const float MaxSeconds = 180;

    /// <summary>
    /// Anything else on a layer is a fault, so a new attribute must be listed here as well as read.
    /// </summary>
    private static readonly string[] LayerAttributes =
    [
        "note", "notes", "step", "swing", "at", "until", "length", "glide", "attack", "decay", "release", "vibrato",
        "tremolo", "gain", "pan", "transpose", "resonance", .. SweptFilter.Kinds,
    ];

    private readonly List<Vector2> mix = [];
    /// <summary>
    /// The fixed seed gives a recipe the same noise on each run.
    /// </summary>
    private readonly Random random = new(1);
    private readonly bool isMusic;
    private readonly float secondsPerUnit;

    private Synthesizer(XElement recipe)
    {
        isMusic = recipe.Name == "music";
        secondsPerUnit = isMusic ? 60 / recipe.Number("tempo", 100) : 1;
    }

    /// <summary>Left and right samples, whose peak is the recipe's level.</summary>
    public static Vector2[] Render(XElement recipe)
    {
        var synthesizer = new Synthesizer(recipe);
        float beats = recipe.Number("beats", 0);
        // Written as a negated range so that NaN and infinity, as from a tempo of 0, are refused
        // too.
        if (synthesizer.isMusic && !(beats * synthesizer.secondsPerUnit is > 0 and < MaxSeconds))
        {
            throw recipe.Fault($"Music needs \"beats\" and a \"tempo\" that give a loop of up to {MaxSeconds} seconds.");
        }

        // Music has an end, so its phrases repeat to fill the loop; a sound has none, and its
        // phrases play once unless "until" is set.
        synthesizer.Play(recipe, new Group(0, synthesizer.isMusic ? beats : null, 1, 0));
        var samples = Effects.Reverb(Effects.Echo([.. synthesizer.mix], recipe, synthesizer.secondsPerUnit), recipe);
        samples = synthesizer.isMusic
            ? Effects.Loop(samples, (int)(beats * synthesizer.secondsPerUnit * Wave.SampleRate))
            : Effects.TrimTail(samples);
        return Effects.Normalize(samples, recipe.Number("level", synthesizer.isMusic ? 0.3f : 0.4f), recipe);
    }

    private void Play(XElement element, Group outer)
    {
        // Both "at" and "until" count from the outer start: in a group that starts at 16, at 4 and
        // until 8 run from 20 to 24.
        var group = new Group(
            outer.Start + element.Number("at", 0),
            element.Text("until") == null ? outer.End : outer.Start + element.Number("until", 0),
            outer.Gain * element.Number("gain", 1),
            outer.Transpose + element.Number("transpose", 0));
        if (element.Name.LocalName is "g" or "sound" or "music")
        {
            element.Elements().ToList().ForEach(child => Play(child, group));
        }
        else
        {
            PlayLayer(element, group);
        }
    }

    private void PlayLayer(XElement layer, Group group)
    {
        var timbre = Timbre.All.GetValueOrDefault(layer.Name.LocalName)
            ?? throw layer.Fault($"<{layer.Name}> is neither a part nor one of {string.Join(", ", Timbre.All.Keys)}.");
        if (layer.Attributes().FirstOrDefault(a => !LayerAttributes.Contains(a.Name.LocalName)) is { } unknown)
        {
            throw layer.Fault($"A layer has no \"{unknown.Name}\"; it has {string.Join(", ", LayerAttributes)}.");
        }

        var instrument = new Instrument(layer, timbre);
        foreach (var (start, seconds, name, stress) in NotesOf(layer, group, instrument))
        {
            // Add uses the start as an index into the mix, so it must not be negative.
            if (start < 0 || start * secondsPerUnit + seconds > MaxSeconds)
            {
                throw layer.Fault($"A note must lie between 0 and {MaxSeconds} seconds.");
            }

            // A layer's "note" may hold several words, which become the stops of a glide; a name
            // from a phrase is a single pitch.
            string[] names = Attributes.Words(name == "x" ? layer.Text("note") ?? "C5" : name);
            float[] pitches = [.. names.Select(word => Pitch.Shift(Pitch.Parse(word, layer), group.Transpose))];
            Add(instrument.Render(pitches, seconds, random), start, group.Gain * stress, layer.Number("pan", 0));
        }
    }

    private IEnumerable<(float Start, float Seconds, string Name, float Stress)> NotesOf(
        XElement layer, Group group, Instrument instrument)
    {
        float? length = layer.Text("length") == null ? null : layer.Number("length", 0) * secondsPerUnit;
        if (layer.Text("notes") is not { } text)
        {
            // Without "notes" the layer plays once, for its length, else its decay, else 0.2
            // seconds.
            yield return (group.Start, length ?? (instrument.Decay > 0 ? instrument.Decay : 0.2f), "x", 1);
            yield break;
        }

        var phrase = new Phrase(text, layer);
        float step = MathF.Max(0.005f, layer.Number("step", isMusic ? 0.5f : 0.08f));
        float swing = layer.Number("swing", 0);
        // Rounded, since a float division may land just below a whole number. An end at or before
        // the start gives no steps and so no notes.
        int totalSteps = group.End is { } end ? (int)MathF.Round((end - group.Start) / step) : phrase.Steps;
        // A phrase of 8 steps in a span of 20 starts at 0, 8 and 16, and the last round is cut
        // after 4 steps. Phrase refuses to be empty, so the loop moves on.
        for (int first = 0; first < totalSteps; first += phrase.Steps)
        {
            foreach (var note in phrase.Notes.Where(note => first + note.Step < totalSteps))
            {
                int index = first + note.Step;
                // Swing delays odd steps: with a step of 0.5 and a swing of 0.3, step 3 starts at
                // 1.65 instead of 1.5.
                float start = group.Start + (index + index % 2 * swing) * step;
                yield return (start, length ?? note.Length * step * secondsPerUnit, note.Name, note.Stress);
            }
        }
    }

    private void Add(float[] note, float start, float gain, float pan)
    {
        // Equal-power panning: the centre gives both sides about 0.71, and -1 gives the left 1 and
        // the right 0.
        var (right, left) = float.SinCosPi((Math.Clamp(pan, -1, 1) + 1) / 4);
        int first = (int)(start * secondsPerUnit * Wave.SampleRate);
        // Grows the mix only when this note ends past it; notes may come in any order and overlap.
        mix.AddRange(new Vector2[Math.Max(0, first + note.Length - mix.Count)]);
        for (int i = 0; i < note.Length; i++)
        {
            mix[first + i] += note[i] * gain * new Vector2(left, right);
        }
    }

    /// <summary>What a layer takes from the groups around it. Its notes repeat until the end, if there is one.</summary>
    private readonly record struct Group(float Start, float? End, float Gain, float Transpose);
}
