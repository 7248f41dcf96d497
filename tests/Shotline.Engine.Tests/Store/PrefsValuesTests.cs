/*
 * Runs the same checks of defaults, value kinds and key matching against an in-memory store and
 * one on disk, so the two cannot drift apart. The theories take a store name from Stores and pass
 * it to Make, which opens the store and records it in a list. Dispose then closes the recorded
 * stores before it removes the folder they may be using. The two facts at the end cover the shared
 * Current store and what a store without a file does.
 */
using Shotline.Engine.Store;

namespace Shotline.Engine.Tests.Store;

/// <summary>Kinds, defaults and key matching, the same for the in-memory store and a store on disk.</summary>
public sealed class PrefsValuesTests : IDisposable
{
    private readonly TempDirectory folder = new();
    /// <summary>
    /// Every store from Make is kept here, so a test need not dispose its own.
    /// </summary>
    private readonly List<Prefs> opened = [];

    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose()
    {
        // Stores go first, since an open database would still hold files inside the folder.
        foreach (var prefs in opened) prefs.Dispose();
        folder.Dispose();
    }

    [Theory, MemberData(nameof(Stores))]
    public void AbsentKey_ReadsTheCallersDefault(string store)
    {
        var prefs = Make(store);

        // With no default given, the reads return 0, 0f and the empty string.
        Assert.Equal(0, prefs.GetInt("TotalCash"));
        Assert.Equal(1, prefs.GetInt("Sound", 1));
        Assert.Equal(0f, prefs.GetFloat("musicSlider"));
        Assert.Equal(0.5f, prefs.GetFloat("soundSlider", 0.5f));
        Assert.Equal("", prefs.GetString("name"));
        Assert.Equal("now", prefs.GetString("sysString", "now"));
        Assert.False(prefs.HasKey("TotalCash"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void ValueOfAnotherKind_ReadsTheDefault(string store)
    {
        var prefs = Make(store);
        prefs.SetInt("Sound", 2);
        prefs.SetFloat("musicSlider", 0.6f);
        prefs.SetString("name", "Ann");

        // A read does not convert: the stored integer 2 gives the caller's 7f, not 2f. Each
        // default differs from the stored value so that a conversion would show.
        Assert.Equal(7f, prefs.GetFloat("Sound", 7f));
        Assert.Equal("d", prefs.GetString("Sound", "d"));
        Assert.Equal(5, prefs.GetInt("musicSlider", 5));
        Assert.Equal("d", prefs.GetString("musicSlider", "d"));
        Assert.Equal(3, prefs.GetInt("name", 3));
        Assert.Equal(4f, prefs.GetFloat("name", 4f));
        // HasKey looks at the key alone, whatever kind of value it holds.
        Assert.True(prefs.HasKey("Sound") && prefs.HasKey("musicSlider") && prefs.HasKey("name"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void WriteOfAnotherKind_ReplacesTheValue(string store)
    {
        var prefs = Make(store);
        prefs.SetInt("menu", 1);
        prefs.SetString("menu", "one");

        Assert.Equal(9, prefs.GetInt("menu", 9));
        Assert.Equal("one", prefs.GetString("menu"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Keys_AreCaseSensitive(string store)
    {
        var prefs = Make(store);
        prefs.SetInt("Gernade", 0);

        // A stored 0 must win over the default of 1, which proves that zero is not taken for
        // absent.
        Assert.Equal(0, prefs.GetInt("Gernade", 1));
        Assert.Equal(1, prefs.GetInt("gernade", 1));
        Assert.Equal(1, prefs.GetInt("GERNADE", 1));
        Assert.False(prefs.HasKey("gernade"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void ComposedKeys_AreDistinctKeys(string store)
    {
        var prefs = Make(store);
        prefs.SetInt("LevelsUnlocked2", 5);
        prefs.SetInt("Gun3Purchased", 1);

        Assert.Equal(5, prefs.GetInt("LevelsUnlocked2"));
        // Neither a prefix of a stored key nor a longer key that starts with it may match.
        Assert.Equal(0, prefs.GetInt("LevelsUnlocked"));
        Assert.Equal(0, prefs.GetInt("LevelsUnlocked20"));
        Assert.Equal(0, prefs.GetInt("GunUnlocked3"));
        Assert.False(prefs.HasKey("GunUnlocked3"));

        prefs.SetInt("GunUnlocked5", 1);
        Assert.False(prefs.HasKey("Gun5Purchased"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void TextThatLooksLikeSql_IsStoredAsData(string store)
    {
        const string hostile = "x'); DROP TABLE prefs; --";
        var prefs = Make(store);
        prefs.SetString(hostile, hostile);
        // A second write after the odd text shows that the table is still there and still works.
        prefs.SetInt("TotalCash", 10);

        Assert.Equal(hostile, prefs.GetString(hostile));
        Assert.Equal(10, prefs.GetInt("TotalCash"));
    }

    [Fact]
    public void Current_IsNeverNull()
    {
        Assert.NotNull(Prefs.Current);
        // The null! only quiets the compiler; the setter itself has to reject null at run time.
        Assert.Throws<ArgumentNullException>(() => Prefs.Current = null!);
    }

    [Fact]
    public void InMemory_HasNoFile()
    {
        using var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 1);
        // With no file behind the store, Checkpoint must simply return without throwing.
        prefs.Checkpoint();

        Assert.Null(prefs.FilePath);
    }

    private Prefs Make(string store)
    {
        // Any name other than "memory" opens the store in the test's folder.
        var prefs = store == "memory" ? Prefs.InMemory() : Prefs.Open(folder.Path);
        opened.Add(prefs);
        return prefs;
    }
}
