/*
 * Checks how a web address becomes the start information of the system's opener program, and that
 * other text yields none.
 */
using Shotline.Desktop.App;

namespace Shotline.Desktop.Tests.App;

public class BrowserAddressOpenerTests
{
    /// <summary>
    /// Spaces and backticks arrive percent-encoded, while ";" and "$(" stay as they are: with no
    /// shell and a single list argument, they are plain characters.
    /// </summary>
    [Theory]
    [InlineData("https://shotline.example.com/privacy", false, "xdg-open", "https://shotline.example.com/privacy")]
    [InlineData("http://example.com/a b;rm -rf ~", false, "xdg-open", "http://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("https://example.com/$(reboot)&x=`id`", true, "open", "https://example.com/$(reboot)&x=%60id%60")]
    public void AWebAddress_IsTheOpenersOneArgument_WithNoShell(string address, bool macOS, string program, string argument)
    {
        var start = BrowserAddressOpener.StartInfo(address, macOS);
        Assert.NotNull(start);
        Assert.False(start.UseShellExecute);
        Assert.Equal(program, start.FileName);
        Assert.Equal([argument], start.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    public void AnythingButAWebAddress_IsRefused(string address)
    {
        // The refusal is checked twice: no start information is built, and Open reports false.
        Assert.Null(BrowserAddressOpener.StartInfo(address, macOS: false));
        Assert.False(new BrowserAddressOpener().Open(address));
    }
}
