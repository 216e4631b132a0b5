/*
 * Tests an entity by the component indices it holds. The static and chained calls pass sorted sets
 * without duplicates to the private constructor, which derives the joined indices, the hash and,
 * where they fit, the bit masks. Matches asks the entity itself, while Group copies the masks and
 * tests them against the entity's held bits.
 */
namespace Engine.Ecs;

/// <summary>
/// All-of, any-of and none-of index sets. Matchers are immutable: chaining builds a new one, so a cached
/// matcher is never changed by its users.
/// </summary>
public sealed class Matcher<TEntity> : IAllOfMatcher<TEntity> where TEntity : class, IEntity
{
    private readonly int _hash;

    /// <summary>
    /// Expects each set sorted and without duplicates, because the hash and Equals go by order. The
    /// arrays are kept uncopied and shared along a chain, so writing into one would put the hash
    /// and masks out of step.
    /// </summary>
    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, string[]? componentNames)
    {
        AllOfIndices = allOf;
        AnyOfIndices = anyOf;
        NoneOfIndices = noneOf;
        ComponentNames = componentNames;
        Indices = Distinct([.. allOf, .. anyOf, .. noneOf]);
        var hash = new HashCode();
        foreach (var index in allOf) hash.Add(index);
        // The separators tell the sets apart: all-of {1} with any-of {2} hashes 1, -1, 2, -2, but
        // all-of {1, 2} hashes 1, 2, -1, -2.
        hash.Add(-1);
        foreach (var index in anyOf) hash.Add(index);
        hash.Add(-2);
        foreach (var index in noneOf) hash.Add(index);
        _hash = hash.ToHashCode();
        // Indices is sorted, so its last value is the largest. From 64 up the masks stay zero and
        // FitsMask false, and Group falls back to Matches.
        if (Indices.Length == 0 || Indices[^1] < 64)
        {
            FitsMask = true;
            AllOfMask = MaskOf(allOf);
            AnyOfMask = MaskOf(anyOf);
            NoneOfMask = MaskOf(noneOf);
        }
    }

    /// <summary>Every index below 64: an entity's held mask answers <see cref="Matches"/>.</summary>
    internal bool FitsMask { get; }

    internal ulong AllOfMask { get; }

    internal ulong AnyOfMask { get; }

    internal ulong NoneOfMask { get; }

    public int[] Indices { get; }

    public int[] AllOfIndices { get; }

    public int[] AnyOfIndices { get; }

    public int[] NoneOfIndices { get; }

    /// <summary>Names for the text form only.</summary>
    public string[]? ComponentNames { get; set; }

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) => new Matcher<TEntity>(Distinct(indices), [], [], null);

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(Merge(matchers), [], [], NamesOf(matchers));

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) => new Matcher<TEntity>([], Distinct(indices), [], null);

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>([], Merge(matchers), [], NamesOf(matchers));

    /// <summary>
    /// Adds to the any-of indices already there instead of replacing them.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(AllOfIndices, Distinct([.. AnyOfIndices, .. indices]), NoneOfIndices, ComponentNames);

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(AllOfIndices, Distinct([.. AnyOfIndices, .. Merge(matchers)]), NoneOfIndices, ComponentNames ?? NamesOf(matchers));

    public IMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(AllOfIndices, AnyOfIndices, Distinct([.. NoneOfIndices, .. indices]), ComponentNames);

    public IMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(AllOfIndices, AnyOfIndices, Distinct([.. NoneOfIndices, .. Merge(matchers)]), ComponentNames ?? NamesOf(matchers));

    /// <summary>
    /// An empty set sets no condition, so a matcher with three empty sets accepts every entity.
    /// Group's mask test must keep giving the same answers.
    /// </summary>
    public bool Matches(TEntity entity) =>
        (AllOfIndices.Length == 0 || entity.HasComponents(AllOfIndices))
        && (AnyOfIndices.Length == 0 || entity.HasAnyComponent(AnyOfIndices))
        && (NoneOfIndices.Length == 0 || !entity.HasAnyComponent(NoneOfIndices));

    /// <summary>
    /// The hash rules out most unequal matchers before the arrays are compared. ComponentNames does
    /// not count, so equal matchers may print differently.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Matcher<TEntity> other
        && other._hash == _hash
        && other.AllOfIndices.AsSpan().SequenceEqual(AllOfIndices)
        && other.AnyOfIndices.AsSpan().SequenceEqual(AnyOfIndices)
        && other.NoneOfIndices.AsSpan().SequenceEqual(NoneOfIndices);

    public override int GetHashCode() => _hash;

    public override string ToString()
    {
        var parts = new List<string>(3);
        if (AllOfIndices.Length > 0) parts.Add($"AllOf({Describe(AllOfIndices)})");
        if (AnyOfIndices.Length > 0) parts.Add($"AnyOf({Describe(AnyOfIndices)})");
        if (NoneOfIndices.Length > 0) parts.Add($"NoneOf({Describe(NoneOfIndices)})");
        return string.Join(".", parts);
    }

    /// <summary>
    /// Names are looked up by component index; without names, or past their end, the number is
    /// printed.
    /// </summary>
    private string Describe(int[] indices) =>
        string.Join(", ", indices.Select(i => ComponentNames is not null && i < ComponentNames.Length ? ComponentNames[i] : i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Flattens every set of each matcher into one, so AllOf over a matcher AnyOf(1, 2) requires
    /// both 1 and 2.
    /// </summary>
    private static int[] Merge(IMatcher<TEntity>[] matchers) => Distinct(matchers.SelectMany(m => m.Indices).ToArray());

    /// <summary>
    /// Takes the first names found, or null when no matcher has them.
    /// </summary>
    private static string[]? NamesOf(IMatcher<TEntity>[] matchers) =>
        matchers.OfType<Matcher<TEntity>>().Select(m => m.ComponentNames).FirstOrDefault(n => n is not null);

    private static ulong MaskOf(int[] indices)
    {
        var mask = 0UL;
        // Indices {0, 3} give 1 | 8 = 9. A shift by 64 would wrap round to bit 0, hence the
        // constructor's limit.
        foreach (var index in indices) mask |= 1UL << index;
        return mask;
    }

    private static int[] Distinct(int[] indices)
    {
        // Makes a new array, so sorting leaves the caller's alone; AllOf(3, 1, 3) and AllOf(1, 3)
        // both become {1, 3}.
        var result = indices.Distinct().ToArray();
        Array.Sort(result);
        return result;
    }
}
