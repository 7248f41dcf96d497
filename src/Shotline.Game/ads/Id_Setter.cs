using Shotline.Engine.Core;

namespace Shotline.Game.Ads;

/// <summary>Sits on a reward button: writes the button's reward id into the scene's reward manager before the advert is asked for.</summary>
public sealed class Id_Setter : Behaviour
{
    /// <summary>The reward id of this button (set in the scene).</summary>
    public int id;

    /// <summary>Stores <see cref="id"/> into <see cref="RewardManager._ID"/> of the current reward manager, if there is one.</summary>
    public void GetID()
    {
        if (RewardManager.Instance is { } manager) manager._ID = id;
        else Log.Warning($"No reward manager in this scene for reward id {id}.");
    }
}
