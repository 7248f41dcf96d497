using Shotline.Desktop.Audio;
using Shotline.Game.Content.Audio;

// Usage: Shotline.AudioCheck [shot|loop] [seconds] [pan]
//   shot: the rifle shot as a one-off raylib sound; loop: the menu music through the loop mixer;
//   pan: -1 left to 1 right (default 0, centre).
// Exit status: 0 played, 2 bad arguments, 3 no sound output.
var what = args.Length > 0 ? args[0] : "shot";
var seconds = args.Length > 1 && float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0.6f;
var pan = args.Length > 2 && float.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out var p) ? p : 0f;
if (what is not ("shot" or "loop"))
{
    Console.Error.WriteLine("usage: Shotline.AudioCheck [shot|loop] [seconds] [pan]");
    return 2;
}

var device = RaylibAudioDevice.Open(mute: false);
if (!device.IsReady)
{
    Console.Error.WriteLine("audio-check: no sound output");
    return 3;
}
// A new output connection takes a moment to start moving samples; a sound played at once can be lost in it.
Thread.Sleep(300);
var clip = SoundLibrary.Get(what == "shot" ? "shot" : "music_menu");
var voice = device.Play(clip, volume: 1f, pitch: 1f, pan: pan, loop: what == "loop");
Console.WriteLine($"audio-check: playing {clip.name} ({clip.length:0.00} s) as voice {voice} for {seconds:0.0} s");
Thread.Sleep(TimeSpan.FromSeconds(seconds));
((IDisposable)device).Dispose();
return 0;
