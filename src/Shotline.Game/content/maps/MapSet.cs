using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// The four gameplay maps, each array indexed by mode (0 shipyard, 1 desert base, 2 container yard, 3 night
/// compound). Every map root, start parent and spawn parent is inactive until the level switches on its mode.
/// </summary>
/// <param name="Maps">Map geometry roots.</param>
/// <param name="PlayerStartParents">Per mode, a parent whose five children are the candidate player starts.</param>
/// <param name="Mode3Start">The fixed player start of mode 3 (one of that mode's five starts).</param>
/// <param name="EnemySpawnParents">Per mode, a parent whose children are the enemy spawn points.</param>
/// <param name="Skies">Per mode, the sky, fog, ambient light and sun.</param>
public sealed record MapSet(GameObject[] Maps, GameObject[] PlayerStartParents, GameObject Mode3Start, GameObject[] EnemySpawnParents, Sky[] Skies);
