namespace Seatwise.Desktop.Tests;

/// <summary>An Xvfb display of 800 × 768, too low for the 540 × 960 window, which is shrunk to 409 × 728 on it.</summary>
public sealed class SmallXDisplay() : XDisplay("800x768x24");
