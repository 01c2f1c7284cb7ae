using System.Collections.ObjectModel;

namespace Questbook.Equipment;

/// <summary>
/// The option texts of one item dropdown and the catalogue position each option loads. A page
/// shows the labels behind its own prompt, so option k (k ≥ 1) is label k − 1 of
/// <see cref="Labels"/>.
/// </summary>
public sealed class ItemLabelList
{
    private readonly int[] positions;

    internal ItemLabelList(string name, IReadOnlyList<string> labels, IReadOnlyList<int> positions)
    {
        if (labels.Count != positions.Count)
        {
            throw new ArgumentException($"{name}: {labels.Count} labels but {positions.Count} positions.");
        }
        Name = name;
        Labels = Array.AsReadOnly(labels.ToArray());
        this.positions = positions.ToArray();
        Positions = Array.AsReadOnly(this.positions);
    }

    internal ItemLabelList(LabelListData data)
        : this(data.Name, data.Labels, data.Positions ?? Identity(data.Labels.Length))
    {
    }

    /// <summary>The page field the list fills, e.g. "RingList".</summary>
    public string Name { get; }

    public IReadOnlyList<string> Labels { get; }

    /// <summary>Catalogue position of each label, in label order; 0 where the catalogue holds no record.</summary>
    public ReadOnlyCollection<int> Positions { get; }

    /// <summary>Number of item options, the prompt not counted.</summary>
    public int Count => Labels.Count;

    /// <summary>
    /// The catalogue position that dropdown option <paramref name="option"/> loads. The prompt
    /// (0), an option past the list and the label of an item the catalogue has no record of give
    /// 0, which every family answers with the empty record.
    /// </summary>
    public int Position(int option) => option >= 1 && option <= positions.Length ? positions[option - 1] : 0;

    /// <summary>The label of dropdown option <paramref name="option"/>, or null for the prompt and past the list.</summary>
    public string? Label(int option) => option >= 1 && option <= Labels.Count ? Labels[option - 1] : null;

    /// <summary>
    /// A copy with <paramref name="label"/> of an item without catalogue record inserted at the
    /// 1-based position <paramref name="at"/>; the labels from there on move one down.
    /// </summary>
    internal ItemLabelList Inserting(string label, int at, string? name = null)
    {
        if (at < 1 || at > Labels.Count + 1)
        {
            throw new ArgumentOutOfRangeException(nameof(at), at, $"{Name} has {Labels.Count} labels.");
        }
        var labels = Labels.ToList();
        var positions = this.positions.ToList();
        labels.Insert(at - 1, label);
        positions.Insert(at - 1, 0);
        return new ItemLabelList(name ?? Name, labels, positions);
    }

    internal static int[] Identity(int count) => Enumerable.Range(1, count).ToArray();
}
