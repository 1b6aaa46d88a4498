using Calmbox.Desktop;

namespace Calmbox.Tests.Desktop;

/// <summary>Which mappings of the named libraries may be handed back: dropping a changed page would lose its contents.</summary>
public class IdleCodePagesTests
{
    // A cut of a real memory map: a named library's code, its relocated read-only data (dirty), its writable data,
    // an unnamed library's clean code, a shared mapping someone wrote to, and a second named library's code.
    private static readonly string[] Smaps =
    [
        "7fea78e00000-7fea7f57c000 r-xp 00400000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Size:             105968 kB",
        "Rss:               49488 kB",
        "Shared_Dirty:          0 kB",
        "Private_Dirty:         0 kB",
        "VmFlags: rd ex mr mw me",
        "7fea7f57d000-7fea7fd9b000 r--p 06b7c000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Rss:                8292 kB",
        "Shared_Dirty:          0 kB",
        "Private_Dirty:      8292 kB",
        "7fea7fd9b000-7fea7fde1000 rw-p 0739a000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Private_Dirty:         0 kB",
        "7fea85090000-7fea860da000 r-xp 00090000 08:01 99 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
        "Private_Dirty:         0 kB",
        "7fea90000000-7fea90001000 r--s 00000000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Shared_Dirty:          4 kB",
        "Private_Dirty:         0 kB",
        "7fea90001000-7fea90002000 r--p 00000000 00:00 0",
        "Private_Dirty:         0 kB",
        "7fea91000000-7fea91002000 r--p 07400000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Private_Dirty:         0 kB",
        "7ff6842b1000-7ff684676000 r-xp 000b1000 08:01 77 /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/libclrjit.so",
        "Shared_Dirty:          0 kB",
        "Private_Dirty:         0 kB",
    ];

    // The map is read in buffer-sized pieces: lines cut at a piece's end must read the same as whole ones.
    [Theory]
    [InlineData(1 << 16)]
    [InlineData(128)]
    [InlineData(131)]
    public void OnlyTheNamedLibrariesUnchangedReadOnlyMappingsAreHandedBack(int bufferSize)
    {
        using var text = new MemoryStream(System.Text.Encoding.ASCII.GetBytes(string.Join("\n", Smaps)));
        var ranges = IdleCodePages.CleanReadOnlyRanges(text, ["/libLLVM", "/libclrjit.so"], bufferSize);
        Assert.Equal(new[] { (0x7fea78e00000UL, 0x7fea7f57c000UL - 0x7fea78e00000UL), (0x7fea91000000UL, 0x2000UL), (0x7ff6842b1000UL, 0x3c5000UL) }, ranges);
    }

}
