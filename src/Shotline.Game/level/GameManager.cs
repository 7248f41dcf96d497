using System.Collections;
using System.Globalization;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Audio;

namespace Shotline.Game.Level;

/// <summary>
/// The one controller of a gameplay level: builds the level for the stored mode and level, shows the
/// objective, starts play when it is confirmed, counts kills and head shots, and (in its other parts) runs
/// the level end, the rewards, pause and the level's buttons. Scene fields are filled by the scene builder
/// and only read here.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>Display names of the four modes, by mode number.</summary>
    public static readonly string[] ModeNames = ["SHIPYARD", "TERRORIST BASE", "CONTAINERS", "BLACK OPS"];

    /// <summary>Seconds the head-shot banner stays up after a head-shot kill (scaled time).</summary>
    public const float HeadShotBannerSeconds = 1.5f;

    /// <summary>Scaled seconds between the objective's confirmation (or a cleared wave) and the next wave.</summary>
    public const float WaveDelaySeconds = 2f;

    public GameObject? curntPlayerSpwanPoint;
    public GameObject? PausePanel, MissionCompPanel, MissionFailPanel;
    public GameObject? HeadShotObj;
    public GameObject? Player;
    public bool levelDone;
    public Sky[] SkyBoxes = [];
    public GameObject[] ModesPlayerPositions = [];
    public GameObject[] ModesEnemySpawnObjects = [];
    public GameObject[] Maps = [];
    public int[] LevelEnemies = [];
    public int[] LevelHeadShotsCount = [];
    public float[] LevelTime = [];
    public Template? TerroristEnemyPrefab, ZombieEnemyPrefab;
    public AudioClip? Click;
    public bool CanHeadShot;
    public Toggle? AutoShootToggle;
    public Text? BodyCountsText, HeadShotsCountText;
    public Material? ArmMaterial;
    public Texture2D[] ArmsTextures = [];
    public int levelNo;
    public int headShotsCount;
    public int bodyShotsCount;
    public int enemyWaveLength;
    public int enemiesSpawned;
    public float gameplayTime;
    public AudioSource[] thisSources = [];

    /// <summary>The running level controller, published in its start step.</summary>
    public static GameManager? instance;

    public GameObject[] Guns = [];
    public GameObject[] GunsImage = [];

    /// <summary>Gun shown by the gun-cycling button; kept across levels for the whole run.</summary>
    public static int gunsIndex;

    /// <summary>Set by the head-shot sequence; the controller itself does not read it.</summary>
    public static bool HeadShotVisual;

    public Text[] LevelNumber = [];
    public GameObject? gernadeBtn;
    public Text? modeTxt, lvlTxt;
    public GameObject? ObjectivesPanel;

    /// <summary>The rules of another level set (the classic menu's); null for the main set's level.</summary>
    public ILevelRules? rules;

    private static Prefs Store => Prefs.Current;

    /// <summary>The stored level of this level's set, within the level tables.</summary>
    public int StoredLevel() => rules?.Level(LevelEnemies.Length) ?? LevelSelection.Level(LevelEnemies.Length);

    /// <summary>Enemies per wave for a level of <paramref name="kills"/> kills: 3 below 8, 4 up to 12, 5 from 13.</summary>
    public static int WaveLengthFor(int kills) => kills < 8 ? 3 : kills <= 12 ? 4 : 5;

    /// <summary>Counter text "done/needed", each at least two digits: 00/10, 100/120.</summary>
    public static string CounterText(int done, int needed) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}/{1:00}", done, needed);

    /// <summary>Kills needed to complete the current level.</summary>
    public int LevelKillTotal => Entry(LevelEnemies, levelNo);

    /// <summary>Head shots wanted in the current level.</summary>
    public int LevelHeadShotTarget => Entry(LevelHeadShotsCount, levelNo);

    /// <summary>Countdown length of the current level in seconds.</summary>
    public float LevelSeconds => Entry(LevelTime, levelNo);

    protected override void OnEnable()
    {
        var mode = LevelSelection.Mode();
        var level = StoredLevel();
        var levelText = (level + 1).ToString(CultureInfo.InvariantCulture);

        SetActive(Entry(Maps, mode), true);
        if (lvlTxt != null) lvlTxt.text = levelText;
        if (modeTxt != null && mode < ModeNames.Length) modeTxt.text = ModeNames[mode];
        Store.SetInt(SaveKeys.Gernade, 1);
        foreach (var image in GunsImage) image?.SetActive(false);
        if (Entry(SkyBoxes, mode) is { } sky) RenderSettings.skybox = sky;
        thisSources = GetComponents<AudioSource>();
        foreach (var text in LevelNumber) if (text != null) text.text = levelText;
        var startIndex = Rand.Range(0, 5);
        SetActive(Entry(ModesEnemySpawnObjects, mode), true);
        PlacePlayer(mode, startIndex);
        if (AudioSettings.MusicOn && thisSources.Length > 0) thisSources[0].Play();
        Analytics.Current.LogEvent("game_start");
    }

    protected override void Start()
    {
        instance = this;
        SetActive(ObjectivesPanel, true);
        levelDone = false;
        levelNo = StoredLevel();
        enemyWaveLength = WaveLengthFor(LevelKillTotal);
        ShowCounters();
        Store.SetInt(SaveKeys.AutoShoot, 1);
        if (AutoShootToggle != null) AutoShootToggle.isOn = Store.GetInt(SaveKeys.AutoShoot, 1) == 1;
        if (ArmMaterial != null && ArmsTextures.Length > 0)
            ArmMaterial.mainTexture = ArmsTextures[Rand.Range(0, ArmsTextures.Length)];
    }

    /// <summary>The objective was confirmed: enable the player, schedule the first wave and start the countdown.</summary>
    public void objectiveok()
    {
        SetActive(Player, true);
        SetActive(ObjectivesPanel, false);
        Invoke("SpawnEnemies", WaveDelaySeconds);
        TimerController.instance?.StartTimer(LevelSeconds);
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        gameplayTime += Time.deltaTime;
        SetActive(gernadeBtn, Store.GetInt(SaveKeys.Gernade, 1) != 1);
        UpdateDesktopControls();
    }

    /// <summary>An enemy died; <paramref name="isHeadShot"/> when the killing shot hit its head.</summary>
    public void CountDead(bool isHeadShot)
    {
        if (isHeadShot)
        {
            headShotsCount++;
            if (HeadShotsCountText != null)
            {
                HeadShotsCountText.text = CounterText(headShotsCount, LevelHeadShotTarget);
                if (headShotsCount >= LevelHeadShotTarget) HeadShotsCountText.color = Color.green;
            }
            if (HeadShotObj != null) StartCoroutine(ShowHeadShotBanner());
        }
        bodyShotsCount++;
        if (BodyCountsText != null) BodyCountsText.text = CounterText(bodyShotsCount, LevelKillTotal);
        if (bodyShotsCount >= LevelKillTotal)
        {
            if (BodyCountsText != null) BodyCountsText.color = Color.green;
            LevelComplete();
        }
        else if (bodyShotsCount == enemiesSpawned)
        {
            Invoke("SpawnEnemies", WaveDelaySeconds);
        }
    }

    /// <summary>The in-level automatic-fire switch changed.</summary>
    public void ShootToggle(bool toggle) => Store.SetInt(SaveKeys.AutoShoot, toggle ? 1 : 0);

    /// <summary>Shows the next gun model and picture, wrapping round to the first.</summary>
    public void GunsChange()
    {
        if (Guns.Length == 0) return;
        if (gunsIndex < Guns.Length - 1)
        {
            gunsIndex++;
            foreach (var gun in Guns) gun?.SetActive(false);
            foreach (var image in GunsImage) image?.SetActive(false);
        }
        else
        {
            foreach (var gun in Guns) gun?.SetActive(false);
            SetActive(Entry(GunsImage, gunsIndex), false);
            gunsIndex = 0;
        }
        SetActive(Entry(Guns, gunsIndex), true);
        SetActive(Entry(GunsImage, gunsIndex), true);
    }

    private void ShowCounters()
    {
        if (HeadShotsCountText != null) HeadShotsCountText.text = CounterText(headShotsCount, LevelHeadShotTarget);
        if (BodyCountsText != null) BodyCountsText.text = CounterText(bodyShotsCount, LevelKillTotal);
    }

    private void PlacePlayer(int mode, int startIndex)
    {
        if (Player == null) return;
        var start = mode == 3 ? curntPlayerSpwanPoint?.transform : StartPoint(mode, startIndex);
        if (start == null)
        {
            Log.Warning($"GameManager: no player start for mode {mode}; the player stays where the scene put it.");
            return;
        }
        Player.transform.SetPositionAndRotation(start.position, start.rotation);
    }

    private Transform? StartPoint(int mode, int startIndex)
    {
        var parent = Entry(ModesPlayerPositions, mode)?.transform;
        return parent != null && startIndex < parent.childCount ? parent.GetChild(startIndex) : null;
    }

    private IEnumerator ShowHeadShotBanner()
    {
        HeadShotObj?.SetActive(true);
        yield return new WaitForSeconds(HeadShotBannerSeconds);
        HeadShotObj?.SetActive(false);
    }

    private static void SetActive(GameObject? target, bool value) => target?.SetActive(value);

    /// <summary>The table entry at <paramref name="index"/>, or the default when the table is too short.</summary>
    private static T? Entry<T>(T[] table, int index) => index >= 0 && index < table.Length ? table[index] : default;
}
