using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Engine.UI;
using Shotline.Game.AltMenu;
using Shotline.Game.Audio;
using Shotline.Game.Content.AltMenu;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Content.Pickups;
using Shotline.Game.Content.UI;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using Shotline.Game.Weapons;
using static Shotline.Engine.UI.UiAnchor;
using LevelSelection = Shotline.Game.Level.LevelSelection;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Flow;

/// <summary>
/// Build position 1: the classic menu's level. The main set's level (map of the stored mode, player, enemies,
/// HUD, countdown, end panels) with the classic set's rules, its per-level objective, the level's supply cache
/// and flare, the gun chosen in the classic shop, the music at the stored volume levels and the win's coins.
/// </summary>
public static class AlternativeLevelScene
{
    public const string Name = FlowScenes.ClassicLevel;

    /// <summary>Metres in front of a player start at which a level's supply cache is placed.</summary>
    public const float CacheDistance = 3f;

    /// <summary>Height of a level's flare, metres: above a stack of three containers.</summary>
    public const float FlareHeight = 12f;

    public static void Build(Scene scene)
    {
        var level = GameplayScene.BuildLevel(new ClassicLevelRules(ClassicLevels.Count));
        var gm = level.Controller;
        var points = SpawnPoints(level);
        var flareRoot = new GameObject("Flares").transform;
        var flares = points.Select((p, i) => Flare(flareRoot, p, i)).ToArray();
        BuildObjective(level, flares);
        var loader = new GameObject("LevelLoader").AddComponent<LevelLoader>();
        loader.Levels = Enumerable.Range(0, ClassicLevels.Count).Select(SupplyCache).ToArray();
        loader.SpawnPoints = points;
        new GameObject("CoinsWin").AddComponent<CoinsWin>().Level_Coins = (int[])ClassicLevels.Coins.Clone();
        BuildGunSpawner(level);
        BuildSound(gm);
    }

    // One placement point per level, in front of one of the stored mode's player starts.
    private static Transform[] SpawnPoints(GameplayRefs level)
    {
        var mode = LevelSelection.Mode();
        var starts = level.Maps.PlayerStartParents[Math.Min(mode, level.Maps.PlayerStartParents.Length - 1)].transform;
        var parent = new GameObject("ClassicSpawnPoints").transform;
        var points = new Transform[ClassicLevels.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var start = starts.childCount > 0 ? starts.GetChild(i % starts.childCount) : starts;
            var point = new GameObject("ClassicSpawnPoint" + i);
            point.transform.SetParent(parent, false);
            var ahead = Vector3.Transform(new Vector3(0f, 0f, CacheDistance), start.rotation);
            point.transform.SetPositionAndRotation(start.position + ahead with { Y = 0f }, start.rotation);
            points[i] = point.transform;
        }
        return points;
    }

    // The objective panel shows the level's own title and detail; the level's flare lights up at START.
    private static void BuildObjective(GameplayRefs level, GameObject[] flares)
    {
        var refs = level.Objective;
        var card = refs.Panel.transform.Find("Card")!;
        var perMode = refs.Panel.GetComponent<Objective>()!;
        foreach (var text in perMode.objectiveText) GameObject.Destroy(text);
        perMode.objectiveText = [];
        var objective = refs.Panel.AddComponent<GameObjective>();
        objective.ObjectiveText = UiBuilder.Text(card, "ClassicObjectiveText", TopCenter, new Vector2(0f, -126f), new Vector2(640f, 40f), "", Bold(28, Palette.Primary));
        objective.DetailText = UiBuilder.Text(card, "ClassicDetailText", TopCenter, new Vector2(0f, -172f), new Vector2(640f, 84f), "", Plain(22));
        var kills = level.Controller.LevelEnemies;
        objective.objective = Enumerable.Range(0, ClassicLevels.Count).Select(i => new ObjectiveAndDetails
        {
            Objectives = ClassicLevels.Objective(i),
            ObjectivesDetail = ClassicLevels.Detail(i, kills[i]),
            ThingstoOn = [flares[i]],
        }).ToArray();
        card.Find("OkBtn")!.GetComponent<Button>()!.onClick.AddListener(objective.ObjecttobeOn);
        var remover = refs.Panel.AddComponent<ObectsToDestroy>();
        remover.objectToDestry = Enumerable.Range(0, ClassicLevels.Count)
            .Select(i => new DestroyGameObjectData { DestrObj = flares.Where((_, j) => j != i).ToArray() }).ToArray();
    }

    // A tall glowing marker over a level's supply cache, seen over the containers, off until the level starts.
    private static GameObject Flare(Transform parent, Transform point, int level)
    {
        var flare = new GameObject("Flare" + level);
        flare.transform.SetParent(parent, false);
        flare.transform.position = point.position;
        var beam = new GameObject("Beam");
        beam.transform.SetParent(flare.transform, false);
        beam.transform.localPosition = new Vector3(0f, FlareHeight / 2f, 0f);
        beam.transform.localScale = new Vector3(0.15f, FlareHeight, 0.15f);
        var renderer = beam.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = new Material("Flare", new Color(1f, 0.35f, 0.15f)) { emission = 1f };
        var light = flare.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.45f, 0.2f);
        light.range = 6f;
        light.intensity = 1.5f;
        flare.SetActive(false);
        return flare;
    }

    // Medical kits and grenades on a ring around the level's point.
    private static Template SupplyCache(int level) => new("SupplyCache" + level, () =>
    {
        var root = new GameObject("SupplyCache" + level);
        var items = Enumerable.Repeat(RewardTemplates.Health(), ClassicLevels.Kits[level])
            .Concat(Enumerable.Repeat(ExplosiveEffects.GrenadePickup, ClassicLevels.Grenades[level])).ToArray();
        for (var i = 0; i < items.Length; i++)
        {
            var angle = i * MathF.Tau / items.Length;
            var at = new Vector3(MathF.Cos(angle) * 1.2f, 0.6f, MathF.Sin(angle) * 1.2f);
            GameObject.Instantiate(items[i], at, Quaternion.Identity, root.transform);
        }
        return root;
    });

    private static void BuildGunSpawner(GameplayRefs level)
    {
        var hands = level.Player.GunCamera.transform.Find("WeaponRoot") ?? level.Player.Player.transform;
        var spawner = new GameObject("GunsSpawner");
        spawner.transform.SetParent(hands, false);
        spawner.AddComponent<GunsSpawner>().gunsData = ClassicGuns.Records;
    }

    private static void BuildSound(GameManager gm)
    {
        var sources = gm.GetComponents<AudioSource>();
        var go = new GameObject("GamePlaySound");
        var failed = go.AddComponent<AudioSource>();
        failed.clip = SoundLibrary.Get("music_failed");
        failed.group = AudioGroup.Music;
        var sound = go.AddComponent<GamePlaySound>();
        sound.music = sources.Length > 0 ? sources[0] : null;
        sound.sound = sources.Length > 1 ? sources[1] : null;
        sound.levelFailed = failed;
        var end = go.AddComponent<LevelEndMusic>();
        end.level = gm;
        end.sound = sound;
    }
}
