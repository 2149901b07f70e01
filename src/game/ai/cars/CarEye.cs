namespace Quelbrand;

/// <summary>Allies alert the root of an eye. A car's eye is a root of its own, so it passes their alerts on to the car.</summary>
public sealed class CarEye : Component
{
    private SceneObject? car;

    public void Serve(SceneObject owner) => car = owner;

    public void SetEnemy(Transform? enemy) => Pass(nameof(SetEnemy), enemy);

    public void DangerEnemy(Transform? enemy) => Pass(nameof(DangerEnemy), enemy);

    private void Pass(string message, Transform? enemy)
    {
        if (car.Exists())
            car.Send(message, enemy);
    }
}
