using System.Numerics;
using CodeBase.Data.Train.TrainDetails;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace Scripts.gameplay.Train;

/// <summary>
/// Builds the simulation objects of a locomotive and of a car in code, as their templates do: a root that does
/// not move, a "Body" child with the box body, the wheel joints and the two coupling points, and one child body
/// per wheel with its circle collider and slide meter.
/// </summary>
public static class TrainBuilder
{
    /// <summary>A locomotive at <paramref name="position"/> (the body centre), its detail set empty until SetValues.</summary>
    public static TrainController BuildLocomotive(GameHost host, TrainShape shape, Vector2 position, string name = "Locomotive") =>
        BuildLocomotive(new GameObject(host, name), shape, position);

    /// <summary>A locomotive on a given root (a template's), its body centre at <paramref name="position"/> from the root.</summary>
    public static TrainController BuildLocomotive(GameObject root, TrainShape shape, Vector2 position)
    {
        var host = root.Host;
        var controller = root.AddComponent<TrainController>();
        // Its soft springs are sprung from below the axles by the body's sag, so the loaded body rides at AxleY.
        var sag = shape.StaticSag(MathF.Abs(host.Physics.Gravity.Y));
        var body = BuildBody(host, root, shape, position, LocomotiveBodyTag, LocomotiveTag, sag, out var joints);
        controller.trainRigidbodies.Add(body);
        controller.Connector_left = body.Transform.Find("Connector_left");
        controller.Connector_right = body.Transform.Find("Connector_right");
        controller.detailsData = TrainDetailsData.Empty(host.Log);
        controller.detailsData.wheels.wheels_suspension = [body.Transform];
        if (shape.AntiPitchStiffness > 0)
            body.GameObject.AddComponent(new AntiPitchLink
            {
                stiffness = shape.AntiPitchStiffness,
                damping = shape.AntiPitchDamping,
                body = body,
                wheels = joints.Select(j => j.ConnectedBody!).ToList(),
            });
        return controller;
    }

    /// <summary>A car at <paramref name="position"/>, its spring coupling disabled until it is coupled.</summary>
    public static TrainCar_controller BuildCar(GameHost host, TrainShape shape, Vector2 position, string name = "TrainCar") =>
        BuildCar(new GameObject(host, name), shape, position);

    /// <summary>A car on a given root (a template's), its body centre at <paramref name="position"/> from the root.</summary>
    public static TrainCar_controller BuildCar(GameObject root, TrainShape shape, Vector2 position)
    {
        var host = root.Host;
        var car = root.AddComponent<TrainCar_controller>();
        // A car's stiff springs sag by millimetres: its axles are sprung where they stand.
        var body = BuildBody(host, root, shape, position, CarTag, CarTag, 0, out var joints);
        car.rb = body;
        car.wheels = joints;
        car.all_RB = [body, .. joints.Select(j => j.ConnectedBody!)];
        car.Connector_left = body.Transform.Find("Connector_left");
        car.Connector_right = body.Transform.Find("Connector_right");
        var coupling = body.GameObject.AddComponent<SpringJoint2D>();
        coupling.AutoConfigureConnectedAnchor = false;
        coupling.AutoConfigureDistance = false;
        coupling.Distance = shape.CouplingDistance;
        coupling.Frequency = shape.CouplingFrequency;
        coupling.DampingRatio = shape.CouplingDampingRatio;
        coupling.Enabled = false;
        car.Connector = coupling;
        return car;
    }

    /// <summary>The locomotive's body collider: the one the station zones and track triggers recognise.</summary>
    public const string LocomotiveBodyTag = "Train_body";

    /// <summary>The locomotive's other colliders (its wheels), which the slope zones push.</summary>
    public const string LocomotiveTag = "Train";

    /// <summary>Every collider of a car.</summary>
    public const string CarTag = "TrainCar";

    /// <param name="sag">Metres below each axle its wheel's spring is anchored.</param>
    private static Rigidbody2D BuildBody(GameHost host, GameObject root, TrainShape shape, Vector2 position, string bodyTag, string tag,
        float sag, out List<WheelJoint2D> joints)
    {
        var bodyObject = new GameObject(host, "Body", root.Transform) { Tag = bodyTag };
        bodyObject.Transform.Position = position;
        var body = bodyObject.AddComponent<Rigidbody2D>();
        body.Mass = shape.BodyMass;
        bodyObject.AddComponent<BoxCollider2D>().Size = shape.BodySize;
        var half = shape.BodySize.X / 2 + shape.CouplerGap;
        new GameObject(host, "Connector_left", bodyObject.Transform).Transform.LocalPosition = new Vector2(-half, 0);
        new GameObject(host, "Connector_right", bodyObject.Transform).Transform.LocalPosition = new Vector2(half, 0);
        joints = new List<WheelJoint2D>();
        for (var i = 0; i < shape.WheelX.Length; i++)
        {
            var axle = new Vector2(shape.WheelX[i], shape.AxleY);
            var wheelObject = new GameObject(host, "Wheel" + i, root.Transform) { Tag = tag };
            wheelObject.Transform.Position = position + axle;
            var wheel = wheelObject.AddComponent<Rigidbody2D>();
            wheel.Mass = shape.WheelMass;
            var circle = wheelObject.AddComponent<CircleCollider2D>();
            circle.Radius = shape.WheelRadius;
            wheelObject.AddComponent<SparkOnSlide>();
            var joint = bodyObject.AddComponent<WheelJoint2D>();
            joint.ConnectedBody = wheel;
            joint.Anchor = axle - new Vector2(0, sag);
            joint.AutoConfigureConnectedAnchor = false;
            joint.ConnectedAnchor = Vector2.Zero;
            joint.SuspensionFrequency = shape.SuspensionFrequency;
            joint.SuspensionDampingRatio = shape.SuspensionDampingRatio;
            joints.Add(joint);
        }
        return body;
    }
}
