using Ledgecat.Engine;

namespace Kelvaro.Abilities;

public partial class Crawl
{
    /// <summary>Getting down stands still until the animation has left the get-down state.</summary>
    private void GettingDown()
    {
        if (LayerZeroState.InTransition(_animator)) return;
        // The animator takes a cross-fade at its own update, after this one: on the start frame
        // layer 0 still shows the state before, which is not yet the get-down leaving.
        if (IsStartFrame && LayerZeroState.Has(_animator, startCrawlAnimationState)) return;
        if (!LayerZeroState.Plays(_animator, startCrawlAnimationState)) _startingCrawl = false;
    }

    private bool IsStartFrame => Time.frameCount == _startFrame;

    /// <summary>Getting up ends at 85 % of whatever layer 0 plays.</summary>
    private void GettingUp()
    {
        if (LayerZeroState.InTransition(_animator)) return;
        if (LayerZeroState.NormalizedTime(_animator) >= 0.85f) StopAbility();
    }

    private void Crawling()
    {
        _mover.Move(_action.move, crawlSpeed, true);
        // Crawled off an edge: the fall and its landing are air control's.
        if (!_mover.IsGrounded() && !ForceCrawlByHeight())
        {
            StopAbility();
            return;
        }
        if (!_action.crawl || ForceCrawlByHeight()) return;
        // Under a ceiling that still forces crouching the get-up would stand into it: crouching
        // takes over from the crawl instead, with the capsule kept low.
        if (_crouch is not null && _crouch.ForceCrouchByHeight())
        {
            StopAbility();
            return;
        }
        SetAnimationState(stopCrawlAnimationState, 0.1f);
        _stoppingCrawl = true;
        _mover.StopMovement();
    }
}
