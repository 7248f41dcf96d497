using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Services;

/// <summary>
/// The share button's work: writes the built-in picture "image" as a PNG file in the temporary folder, then
/// hands that file, a short text and the store link to the share sheet, and logs how the sheet was left. The
/// file is written before the sheet opens, so it is there whatever the player does with the sheet.
/// </summary>
public sealed class ShareLink : Behaviour
{
    /// <summary>The built-in picture that is shared.</summary>
    public const string ImageResource = "image";

    /// <summary>The file's name in the temporary folder; each share overwrites it.</summary>
    public const string FileName = "shared img.png";

    /// <summary>The link to share (set in the scene).</summary>
    public string Url = "";

    /// <summary>Where the shared picture is written.</summary>
    public static string SharedFilePath => Path.Combine(Path.GetTempPath(), FileName);

    /// <summary>The share button: starts one sharing sequence (two presses run two).</summary>
    public void GameLinkShare() => StartCoroutine(TakeScreenshotAndShare());

    private IEnumerator TakeScreenshotAndShare()
    {
        yield return new WaitForEndOfFrame();
        var picture = Resources.Load<Texture2D>(ImageResource);
        yield return null;
        if (picture == null)
        {
            Log.Warning($"The picture \"{ImageResource}\" is missing, so nothing is shared.");
            yield break;
        }
        var path = SharedFilePath;
        try
        {
            File.WriteAllBytes(path, PngEncoder.Encode(picture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture to share cannot be written to {path}: {e.Message}");
            yield break;
        }
        var request = new ShareRequest(path, "Subject goes here", "Game Link", Url);
        EngineServices.Current.Share.Share(request, (result, target) => Log.Info($"Share result: {result}, selected app: {target}"));
    }
}
