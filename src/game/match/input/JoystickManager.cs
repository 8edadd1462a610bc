using Ketra.Game.Profile;

namespace Ketra.Game.Match;

/// <summary>Gives the stick on its object, if there is one, a fixed or a moving base as the profile says.</summary>
public sealed class JoystickManager : Component
{
    [Inject] readonly PlayerData _playerData = null!;

    public IObservable<bool> FixedJoystick => _playerData.FixedJoystick;

    [Inject]
    public void Init() => FixedJoystick.Subscribe(isFixed => GetComponent<Joystick>()?.MovesBase = !isFixed).AddTo(this);

    public void SetFixedJoystick(bool value) => _playerData.FixedJoystick.Value = value;
}
