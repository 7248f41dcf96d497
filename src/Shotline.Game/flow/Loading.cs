using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Flow;

/// <summary>
/// A scene loader by build position: when it starts it loads <see cref="scen_index"/>; <see cref="StartLoadin"/>
/// prepares the scene at the position stored in "Mode_no" without switching, and <see cref="LoadScene"/> lets it switch.
/// </summary>
public sealed class Loading : Behaviour
{
    public int scen_index;

    /// <summary>The prepared load of <see cref="StartLoadin"/>.</summary>
    public AsyncOperation? operation;

    protected override void Start() => SceneManager.LoadSceneAsync(scen_index);

    /// <summary>Prepares the scene at the build position in "Mode_no" (default 0), holding the switch.</summary>
    public void StartLoadin()
    {
        operation = SceneManager.LoadSceneAsync(Prefs.Current.GetInt(SaveKeys.ModeNo, 0));
        if (operation != null) operation.allowSceneActivation = false;
    }

    /// <summary>Lets the prepared scene switch in.</summary>
    public void LoadScene()
    {
        if (operation != null) operation.allowSceneActivation = true;
    }
}
