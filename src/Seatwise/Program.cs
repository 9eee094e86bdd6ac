using Seatwise;

try
{
    return Startup.Run(args);
}
catch (Exception ex)
{
    // The last guard: whatever escaped ends the run with a line and an exit code, never a crash dialog.
    Console.Error.WriteLine($"Error: the game stopped: {ex.GetType().Name}: {ex.Message}");
    return 1;
}
