/*
 * Checks how many samples per pixel the window asks for, with the environment and file lookups
 * passed in as functions so no real machine state is read.
 */
using AirCombat.Raylib.Window;

namespace AirCombat.Raylib.Tests.Window;

public class MultisamplingTests
{
    // Rows: what was asked, the software switch, whether a render node exists, the samples.
    [Theory]
    [InlineData(null, null, true, 4)]
    [InlineData(null, "1", true, 0)]
    [InlineData(null, null, false, 0)]
    [InlineData(4, "1", false, 4)]
    [InlineData(0, null, true, 0)]
    public void SamplesFollowTheSettingElseTheRenderer(int? asked, string? software, bool renderNode, int samples)
    {
        string? Env(string name) => name == "LIBGL_ALWAYS_SOFTWARE" ? software : null;
        bool Exists(string path) => renderNode;
        // Off Linux the render node doesn't matter, so the third row expects 4 there instead of 0.
        int expected = !OperatingSystem.IsLinux() && asked == null && software == null ? 4 : samples;
        Assert.Equal(expected, Multisampling.Choose(asked, Env, Exists));
    }

    /// <summary>
    /// A missing renderer name counts as not software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620", false)]
    [InlineData(null, false)]
    public void MesasSoftwareRasteriserIsKnownByName(string? renderer, bool software) =>
        Assert.Equal(software, Multisampling.IsSoftwareRenderer(renderer));
}
