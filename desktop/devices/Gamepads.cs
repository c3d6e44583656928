namespace Desktop;

/// <summary>The connected gamepads, which the game only uses to rumble.</summary>
internal sealed unsafe class Gamepads
{
    /// <summary>Long enough for a motor to spin up, and short enough to keep quick strikes apart.</summary>
    private const uint PulseMilliseconds = 45;

    private readonly HashSet<SDL_JoystickID> connected = [];

    public Gamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>SDL reports the gamepads that were there from the start as added, too.</summary>
    public void Handle(in SDL_Event source)
    {
        var id = source.gdevice.which;
        if (source.Type == SDL_EventType.SDL_EVENT_GAMEPAD_ADDED && SDL_OpenGamepad(id) is not null)
            connected.Add(id);
        else if (source.Type == SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED && connected.Remove(id))
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
    }

    /// <summary>The frequency shares the pulse out between the heavy motor, at 0, and the light one, at 1.</summary>
    public void Rumble(float amplitude, float frequency)
    {
        var strength = Maths.Clamp01(amplitude) * ushort.MaxValue;
        var light = strength * Maths.Clamp01(frequency);
        foreach (var id in connected)
            SDL_RumbleGamepad(SDL_GetGamepadFromID(id), (ushort)(strength - light), (ushort)light, PulseMilliseconds);
    }
}
