using Shotline.Engine.Core;

namespace Shotline.Game.Level;

/// <summary>One level's objective in the alternative level scene: its texts and the objects it switches on and off.</summary>
public sealed class ObjectiveAndDetails
{
    public string Objectives = "";
    public string ObjectivesDetail = "";
    public GameObject[] ThingstoOn = [];
    public GameObject[] ThingstoOff = [];
}
