namespace Engine.Loading;

/// <summary>
/// The project-wide settings in <c>project.yaml</c> at the asset root: <c>sortingLayers</c>, the layer
/// names back to front. Without the file the standard layers apply.
/// </summary>
public sealed class ProjectSettings
{
    public const string FileName = "project.yaml";

    private ProjectSettings(SortingLayers layers) => SortingLayers = layers;

    /// <summary>The layers the host gives the world (<see cref="WorldServices.SortingLayers"/>).</summary>
    public SortingLayers SortingLayers { get; }

    /// <summary>Reads the settings; problems go to the sink and the standard value is kept for what is broken.</summary>
    public static ProjectSettings Load(string assetRoot, DiagnosticSink sink)
    {
        var full = Path.Combine(assetRoot, FileName);
        if (!File.Exists(full)) return new ProjectSettings(SortingLayers.Standard);
        var tree = DataReader.Read(File.ReadAllText(full), FileName, sink);
        var layers = SortingLayers.Standard;
        if (tree is not DataMap map)
        {
            if (tree is not null) sink.Add(DiagnosticCodes.BadStructure, FileName, tree.Line, "", "project.yaml is a map of settings");
            return new ProjectSettings(layers);
        }
        foreach (var (key, value) in map.Entries)
        {
            if (key.Text != "sortingLayers")
            {
                sink.Add(DiagnosticCodes.UnknownKey, FileName, key.Line, "", $"there is no setting '{key.Text}'{NameSuggester.DidYouMean(key.Text, ["sortingLayers"])}");
                continue;
            }
            if (value is DataSequence seq && seq.Items.All(i => i is DataScalar { IsNull: false }))
                layers = new SortingLayers(seq.Items.Cast<DataScalar>().Select(i => i.Text));
            else
                sink.Add(DiagnosticCodes.BadStructure, FileName, value.Line, "", "sortingLayers is a list of layer names, back to front");
        }
        return new ProjectSettings(layers);
    }
}
