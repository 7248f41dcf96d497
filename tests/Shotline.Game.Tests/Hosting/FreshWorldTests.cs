/*
 * Guards against state leaking from one host to the next through static fields, which live as long
 * as the process. The broad test finds the game's writable statics by reflection, records their
 * values under a fresh host, spoils each one with Stale and expects a second host to restore them.
 * The other tests check the level's own slots after a real run and a start by scene name alone.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Shotline.Engine.Hosting;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Hosting;

/// <summary>A new host starts the game's world from scratch: no class-wide slot or static of an earlier run survives.</summary>
public class FreshWorldTests
{
    [Fact]
    public void NewHost_ClearsEveryStaticFieldOfTheGame()
    {
        var fields = GameStatics().ToArray();
        // Proves that the reflection query finds a known field; an empty list would let the test
        // pass without checking anything.
        Assert.Contains(fields, f => f.DeclaringType == typeof(GameManager) && f.Name == nameof(GameManager.gunsIndex));
        Dictionary<FieldInfo, object?> starting;
        using (HeadlessHost.Start(_ => { }))
            starting = fields.ToDictionary(f => f, f => f.GetValue(null));

        // Spoiled between the two hosts, so a restored value can come only from the second start.
        foreach (var field in fields) field.SetValue(null, Stale(field, starting[field]));
        using var host = HeadlessHost.Start(_ => { });

        // Reports Type.Field names, so a failure says which static was not reset.
        var survivors = fields.Where(f => !Equals(f.GetValue(null), starting[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(survivors);
    }

    [Fact]
    public void LevelSlots_AreEmptyInTheNextRun()
    {
        using (LevelRun.Start())
            Assert.NotNull(GameManager.instance);
        // As the level's NEXT leaves it for the menu of the same run.
        MainMenuController.fromGameplay = true;

        using var host = HeadlessHost.Start("MainMenu");
        Assert.Null(GameManager.instance);
        Assert.False(MainMenuController.fromGameplay);
    }

    [Fact]
    public void NamedStart_FindsTheGameScenes_WithoutACatalogue()
    {
        using var host = HeadlessHost.Start("GamePlay");
        Assert.Equal("Gameplay", Engine.Core.SceneManager.GetActiveScene().name);
        Assert.True(host.Loop.Services.Scenes!.Contains("MainMenu"));
    }

    /// <summary>Every static field of the game a run can change, auto-properties' fields included; compiler caches left out.</summary>
    private static IEnumerable<FieldInfo> GameStatics() =>
        typeof(GameModule).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral);

    /// <summary>
    /// Returns a value that differs from the starting one: true becomes false, 0 becomes 12345. A
    /// null reference becomes an instance whose constructor has not run, so making it has no side
    /// effects; strings need their own case because the runtime refuses to create them that way. A
    /// starting value of another type throws, so a new kind of static cannot go unchecked.
    /// </summary>
    private static object Stale(FieldInfo field, object? starting) => starting switch
    {
        null when field.FieldType == typeof(string) => "stale",
        null => RuntimeHelpers.GetUninitializedObject(field.FieldType),
        string text => text + "stale",
        bool b => !b,
        int i => i + 12345,
        float x => x + 42.5f,
        _ => throw new InvalidOperationException($"No stale value for {field.DeclaringType!.Name}.{field.Name} ({field.FieldType.Name}); add one here."),
    };
}
