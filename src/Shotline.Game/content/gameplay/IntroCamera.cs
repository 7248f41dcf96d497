using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Gameplay;

/// <summary>
/// Shows the level behind the objective panel while the player's body (and so its camera) is still switched
/// off: it looks from the player's eye, and switches itself off for good once the player is enabled.
/// </summary>
public sealed class IntroCamera : Behaviour
{
    /// <summary>Eye height above the player's feet, metres.</summary>
    public const float EyeHeight = 1.75f;

    public GameObject? player;

    public static IntroCamera Create(GameObject player)
    {
        var go = new GameObject("IntroCamera");
        go.AddComponent<Camera>().depth = -1f;
        var intro = go.AddComponent<IntroCamera>();
        intro.player = player;
        return intro;
    }

    protected override void LateUpdate()
    {
        if (player == null || player.activeInHierarchy)
        {
            gameObject.SetActive(false);
            return;
        }
        transform.SetPositionAndRotation(player.transform.position + new System.Numerics.Vector3(0f, EyeHeight, 0f), player.transform.rotation);
    }
}
