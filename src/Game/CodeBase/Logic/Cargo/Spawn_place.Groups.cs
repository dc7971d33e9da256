/*
 * Supplies hand cargo one group at a time, as a loop. SpawnCargo waits for the previous group to
 * be gone, creates the next, has TakePieces count and freeze its pieces and SetCargoSettings slide
 * them in, then starts CargoIsEmpty, which calls SpawnCargo again once the group is empty. The
 * loop ends when AllCountCargo reaches zero. isMove stays true from creation until the slide ends,
 * while cargoPosition, cargos and allWeight carry the other state between rounds. Crane kinds
 * leave SpawnCargo before any of this.
 */
using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using Scripts.Cargo_loading;

namespace CodeBase.Logic.Cargo;

public partial class Spawn_place
{
    /// <summary>Brings the next group of hand pieces (none for crane kinds; bulk switches the returners off).</summary>
    private async Task SpawnCargo()
    {
        var cargo = selectedCargo;
        if (cargo == null)
            return;
        switch (cargo.type)
        {
            case cargoType.bulk:
                ToggleReturners(false);
                return;
            case cargoType.liquid or cargoType.bulk_small:
                return;
            case cargoType.manipulator or cargoType.manipulator_door:
                await ReadyToSpawn();
                isMove = true;
                if (cargo.prefabType.Length > 0 && spawnPlace_start != null)
                {
                    // Shares one car-load among the template's places, plus a margin that puts a
                    // full car just above Max: with Max 2 and 4 places each piece weighs 0.5001,
                    // together 2.0004.
                    cargo.weight = Max / CarPlaces(-1) + PieceWeightMargin;
                    cargoPosition = Host.Instantiate(cargo.prefabType, null, spawnPlace_start.Position, 0f).Transform;
                }
                else
                    cargoPosition = GroupOfOne(cargo.prefab);
                break;
            case cargoType.multipleVariants:
                await ReadyToSpawn();
                // Draws are used up from the end of the list; generatedID keeps the current one,
                // which CheckCargo later writes to the car and its record.
                cargo.generatedID = generatedIds![^1];
                generatedIds.RemoveAt(generatedIds.Count - 1);
                isMove = true;
                var variant = cargo.objects[cargo.generatedID];
                if (variant.prefab_type.Length > 0)
                {
                    cargo.weight = Max / CarPlaces(cargo.generatedID) + PieceWeightMargin;
                    cargoPosition = Host.Instantiate(variant.prefab_type, null, spawnPlace_start?.Position ?? Vector2.Zero, 0f).Transform;
                }
                else
                {
                    cargo.weight = Max;
                    cargoPosition = GroupOfOne(variant.rb);
                }
                break;
        }
        TakePieces(cargoPosition!, cargo.weight);
        SetCargoSettings(cargoPosition!, cargo.weight);
        if (AllCountCargo > 0)
            CargoIsEmpty().Forget(Log);
    }

    private Transform GroupOfOne(string piecePrefab)
    {
        var group = new GameObject(Host, "CargoGroup");
        group.Transform.Position = spawnPlace_start?.Position ?? Vector2.Zero;
        Host.Instantiate(piecePrefab, group.Transform, group.Transform.Position, 0f);
        return group.Transform;
    }

    /// <summary>Counts the group's pieces off what is left to spawn (extra ones go) and holds them still for the slide.</summary>
    private void TakePieces(Transform group, float weight)
    {
        foreach (var child in group.Children.ToArray())
        {
            // With 3 pieces left to spawn and a group of 4, the fourth is destroyed and adds no
            // weight.
            if (AllCountCargo < 1)
            {
                Host.Destroy(child.GameObject);
                continue;
            }
            allWeight += weight;
            child.GameObject.Layer = PieceLayer;
            AllCountCargo--;
            foreach (var collider in child.GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
                collider.Enabled = false;
            if (child.GameObject.GetComponent<Rigidbody2D>() is { } body)
            {
                body.GravityScale = 0;
                cargos.Add(body);
            }
        }
        // Works on the cargoPosition field, so SpawnCargo must set that before it calls this
        // method.
        SetCargoSortOrder(false);
    }

    /// <summary>The group slides in over 1 s (offset by its template's adjustment); then its pieces are let go.</summary>
    private void SetCargoSettings(Transform group, float weight)
    {
        var offset = group.GameObject.GetComponent<CargoPositionAdjust>()?.moveAdjust ?? Vector2.Zero;
        // The vertical offset applies at once, while the horizontal one only shifts the finish: a
        // finish at x 3 with offset 0.5 ends at 3.5.
        group.Position += new Vector2(0, offset.Y);
        var finishX = (spawnPlace_finish?.Position.X ?? group.Position.X) + offset.X;
        group.MoveTo(new Vector2(finishX, group.Position.Y), GroupSlideSeconds).OnComplete(() =>
        {
            foreach (var child in group.Children)
            {
                foreach (var collider in child.GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
                    collider.Enabled = true;
                if (child.GameObject.GetComponent<Rigidbody2D>() is not { } body)
                    continue;
                body.GravityScale = 1;
                var returner = body.GetComponent<CargoReturner>() ?? body.GameObject.AddComponent<CargoReturner>();
                // Initialize takes the current pose as home, so it has to run after the slide; any
                // earlier and pieces would be sent back to a point on the way in.
                returner.Initialize(body, weight, train_Car_Manager!, manipulator?.cargoZone);
            }
            isMove = false;
        });
    }

    /// <summary>Waits, frame by frame, until the supply may spawn and the current group is empty.</summary>
    private Task ReadyToSpawn() =>
        MainLoop.WaitUntil(() => IsReadySpawn() && GroupIsEmpty(), DestroyCancellationToken);

    /// <summary>Every spawned piece is gone, the spawned weight is below the mission's and no group is moving.</summary>
    private bool IsReadySpawn()
    {
        // The list is emptied only once every body in it is destroyed, so one surviving piece
        // holds back the next group.
        if (cargos.All(b => b.IsDestroyed))
            cargos.Clear();
        return cargos.Count == 0 && allWeight < GetMissionWeight() && !isMove;
    }

    /// <summary>
    /// A piece moved to another parent, as when a closing car takes its cargo, no longer counts
    /// here, though its body in cargos still holds back IsReadySpawn.
    /// </summary>
    private bool GroupIsEmpty() =>
        cargoPosition == null || cargoPosition.GameObject.IsDestroyed || cargoPosition.Children.All(c => c.GameObject.IsDestroyed);

    /// <summary>Watches the current group each frame and brings the next one when it is empty.</summary>
    private async Task CargoIsEmpty()
    {
        cts?.Cancel();
        cts = new CancellationTokenSource();
        var token = cts.Token;
        while (!token.IsCancellationRequested)
        {
            if (GroupIsEmpty())
            {
                // SpawnCargo starts a fresh watch itself while pieces remain, so this one stops
                // here.
                await SpawnCargo();
                return;
            }
            if (!await MainLoop.NextFrame(token).SuppressCancellation())
                return;
        }
    }
}
