namespace Shotline.Engine.Input;

/// <summary>
/// Adds one set's members to another without garbage. <see cref="HashSet{T}.UnionWith"/> reads its argument
/// through IEnumerable and boxes the enumerator, which the input step would pay every frame a button is held.
/// </summary>
internal static class SetCopy
{
    public static void AddAll<T>(this HashSet<T> set, HashSet<T> items)
    {
        foreach (var item in items) set.Add(item);
    }

    public static void AddAll<T, TValue>(this HashSet<T> set, Dictionary<T, TValue>.KeyCollection items)
        where T : notnull
    {
        foreach (var item in items) set.Add(item);
    }
}
