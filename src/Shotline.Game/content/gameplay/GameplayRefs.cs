using Shotline.Engine.Core;
using Shotline.Game.Content.Maps;
using Shotline.Game.Content.Player;
using Shotline.Game.Level;

namespace Shotline.Game.Content.Gameplay;

/// <summary>The parts of a built level that another level set's builder adds to.</summary>
/// <param name="Controller">The level controller.</param>
/// <param name="Objective">The objective panel.</param>
/// <param name="Panels">The canvas of the level's panels.</param>
/// <param name="Player">The player rig.</param>
/// <param name="Maps">The four maps.</param>
public sealed record GameplayRefs(GameManager Controller, ObjectiveRefs Objective, Transform Panels, PlayerRig Player, MapSet Maps);
