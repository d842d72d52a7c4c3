#!/usr/bin/python3
"""Writes the story book's data from story_text.py: the book template (assets/templates/HiddenStory),
the hidden word template for levels and maps (assets/templates/story/HiddenWord), the per-language page
templates (assets/Localization/<CODE>/HSLocalization_Page<N>_<CODE>), the book's pictures
(assets/art/story) and clips (assets/clips/story), and the first-use page's lines in every text
resource (the block between the two "Story book" comment lines). Run it after changing the story:
    python3 tools/story/make-story.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from story_text import LANGUAGES, PAGES, TUTORIAL  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
ASSETS = os.path.join(ROOT, "assets")

PAGE_SPACING = 16
MAP_KEYS = ["BonusMap", "ParkMap", "CityMap", "UniversityMap", "TrainMap", "LocationMap", "GateMap", "BrainMap"]
MENU_MAP_KEYS = ["ParkMap", "CityMap", "UniversityMap", "StairsMap", "TrainMap", "LocationMap", "GateMap", "BrainMap", "BonusMap"]
PAGE_COLOURS = ["#F2C14E", "#F28C6B", "#E86A92", "#A678E0", "#5FA8E8", "#4CC9B0", "#8BD45F"]
INK = "#F3EEDF"
GOLD = "#F4D58D"
BUTTON_Y = -11.3
WORD_TOP = 8.6


def write(path, text):
    full = os.path.join(ASSETS, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def q(text):
    """A YAML double-quoted scalar."""
    return '"' + text.replace("\\", "\\\\").replace('"', '\\"') + '"'


def word_y(count, j):
    step = min(1.25, 17.6 / max(count, 1))
    return round(WORD_TOP - j * step, 3)


# ---------------------------------------------------------------- pictures

SVG = {}

SVG["page.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="1420" height="2200" viewBox="0 0 1420 2200">
  <!-- A page of the story book: deep blue paper with a thin golden rule. -->
  <defs>
    <linearGradient id="paper" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#27305A"/>
      <stop offset="1" stop-color="#171D3A"/>
    </linearGradient>
  </defs>
  <rect x="10" y="10" width="1400" height="2180" rx="60" fill="url(#paper)"/>
  <rect x="46" y="46" width="1328" height="2108" rx="40" fill="none" stroke="#E9C77B" stroke-opacity="0.55" stroke-width="5"/>
  <rect x="70" y="70" width="1280" height="2060" rx="30" fill="none" stroke="#E9C77B" stroke-opacity="0.22" stroke-width="3"/>
</svg>
"""

SVG["ornament.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="520" height="90" viewBox="0 0 520 90">
  <!-- The rule under a page's numeral: two fading strokes and a small diamond. -->
  <defs>
    <linearGradient id="l" x1="0" y1="0" x2="1" y2="0">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0.9"/>
    </linearGradient>
    <linearGradient id="r" x1="1" y1="0" x2="0" y2="0">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0.9"/>
    </linearGradient>
  </defs>
  <rect x="10" y="43" width="215" height="4" fill="url(#l)"/>
  <rect x="295" y="43" width="215" height="4" fill="url(#r)"/>
  <path d="M260 15 L288 45 L260 75 L232 45 Z" fill="#FFFFFF" fill-opacity="0.9"/>
</svg>
"""

SVG["slot.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="900" height="40" viewBox="0 0 900 40">
  <!-- Where a phrase of the page still hides: a soft dotted line. -->
  <g fill="#F3EEDF" fill-opacity="0.28">
""" + "".join(f'    <circle cx="{30 + i * 40}" cy="20" r="5"/>\n' for i in range(22)) + """  </g>
</svg>
"""

SVG["plate.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
  <!-- A plain square, stretched into a word's plate or a border strip. -->
  <rect width="100" height="100" fill="#FFFFFF"/>
</svg>
"""

SVG["glint.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
  <!-- Where a word hides: a four-pointed glint with a soft halo. -->
  <defs>
    <radialGradient id="halo">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.8"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/>
    </radialGradient>
  </defs>
  <circle cx="60" cy="60" r="56" fill="url(#halo)"/>
  <path d="M60 6 Q64 56 114 60 Q64 64 60 114 Q56 64 6 60 Q56 56 60 6 Z" fill="#FFFFFF"/>
</svg>
"""

SVG["corner.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
  <!-- The pick-up line: its left and top edges, drawn sliced so they stay thin at any size. -->
  <rect x="0" y="0" width="14" height="100" fill="#FFFFFF"/>
  <rect x="0" y="0" width="100" height="14" fill="#FFFFFF"/>
</svg>
"""

SVG["back.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="130" height="130" viewBox="0 0 130 130">
  <!-- Closes the story book: a ring with a soft cross. -->
  <circle cx="65" cy="65" r="58" fill="#0E1428" fill-opacity="0.45" stroke="#F3EEDF" stroke-opacity="0.75" stroke-width="4"/>
  <g stroke="#F3EEDF" stroke-width="7" stroke-linecap="round">
    <line x1="46" y1="46" x2="84" y2="84"/>
    <line x1="84" y1="46" x2="46" y2="84"/>
  </g>
</svg>
"""

SVG["story-button.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="130" height="130" viewBox="0 0 130 130">
  <!-- Opens the story book: an open book in a quiet ring. -->
  <circle cx="65" cy="65" r="58" fill="#0E1428" fill-opacity="0.35" stroke="#F3EEDF" stroke-opacity="0.75" stroke-width="4"/>
  <g fill="none" stroke="#F3EEDF" stroke-width="5" stroke-linejoin="round">
    <path d="M65 46 Q50 38 33 42 L33 86 Q50 82 65 90 Z"/>
    <path d="M65 46 Q80 38 97 42 L97 86 Q80 82 65 90 Z"/>
  </g>
</svg>
"""

SVG["badge.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" viewBox="0 0 60 60">
  <!-- One circle of the unread badge, drawn white and tinted; sliced, it widens into a pill. -->
  <circle cx="30" cy="30" r="30" fill="#FFFFFF"/>
</svg>
"""

SVG["page-button.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
  <!-- A page's button in the book's pager: a ring drawn white and tinted. -->
  <circle cx="60" cy="60" r="50" fill="#FFFFFF" fill-opacity="0.12" stroke="#FFFFFF" stroke-width="7"/>
</svg>
"""

SVG["lock.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
  <!-- The bonus page's button while the portal is closed: a small padlock in a ring. -->
  <circle cx="60" cy="60" r="52" fill="#0E1428" fill-opacity="0.4" stroke="#F3EEDF" stroke-opacity="0.7" stroke-width="4"/>
  <path d="M44 56 L44 46 Q44 30 60 30 Q76 30 76 46 L76 56" fill="none" stroke="#F3EEDF" stroke-width="6"/>
  <rect x="38" y="56" width="44" height="34" rx="6" fill="#F3EEDF"/>
</svg>
"""

SVG["portal-icon-in.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
  <!-- The bonus page's button once the portal is open: its inner circle. -->
  <circle cx="60" cy="60" r="24" fill="#F4D58D"/>
</svg>
"""

SVG["portal-icon-out.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
  <!-- The bonus page's button once the portal is open: its outer ring of seven strokes. -->
  <g fill="none" stroke="#F4D58D" stroke-width="7" stroke-linecap="round">
""" + "".join(
    f'    <path d="M{60 + 46 * __import__("math").cos(a0):.1f} {60 + 46 * __import__("math").sin(a0):.1f} A46 46 0 0 1 {60 + 46 * __import__("math").cos(a1):.1f} {60 + 46 * __import__("math").sin(a1):.1f}"/>\n'
    for a0, a1 in [((i * 2 * 3.14159265 / 7) + 0.12, ((i + 1) * 2 * 3.14159265 / 7) - 0.12) for i in range(7)]) + """  </g>
</svg>
"""

SVG["portal-part.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="400" height="400" viewBox="0 0 400 400">
  <!-- One part of the portal: an arc of its ring, drawn white and tinted with its page's colour; the
       picture's centre is the portal's centre, so seven copies turned by a seventh make the ring. -->
  <path d="M200 28 A172 172 0 0 1 334.5 92.8 L306.4 115.3 A136 136 0 0 0 200 64 Z" fill="#FFFFFF"/>
</svg>
"""

SVG["portal-core.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="0 0 300 300">
  <!-- The portal's still centre: a deep disc with a faint golden rim. -->
  <defs>
    <radialGradient id="core">
      <stop offset="0" stop-color="#3B3F7A"/>
      <stop offset="1" stop-color="#0C1026"/>
    </radialGradient>
  </defs>
  <circle cx="150" cy="150" r="130" fill="url(#core)" stroke="#E9C77B" stroke-opacity="0.5" stroke-width="4"/>
</svg>
"""

SVG["portal-blink.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="0 0 300 300">
  <!-- The flash at the portal's centre as a page completes, tinted with that page's colour. -->
  <defs>
    <radialGradient id="blink">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="1"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/>
    </radialGradient>
  </defs>
  <circle cx="150" cy="150" r="148" fill="url(#blink)"/>
</svg>
"""

SVG["gate.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="240" height="240" viewBox="0 0 240 240">
  <!-- The open portal's gate: an arch of light that leads to the bonus map. -->
  <defs>
    <radialGradient id="g">
      <stop offset="0" stop-color="#FFF6D8"/>
      <stop offset="1" stop-color="#F4D58D" stop-opacity="0.2"/>
    </radialGradient>
  </defs>
  <path d="M60 200 L60 110 Q60 40 120 40 Q180 40 180 110 L180 200 Z" fill="url(#g)" stroke="#FFF6D8" stroke-width="6"/>
</svg>
"""

SVG["line.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="800" viewBox="0 0 40 800">
  <!-- A portal line: a beam from a page button up to the portal, drawn white and tinted. -->
  <defs>
    <linearGradient id="beam" x1="0" y1="1" x2="0" y2="0">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.1"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0.95"/>
    </linearGradient>
  </defs>
  <rect x="14" y="0" width="12" height="800" rx="6" fill="url(#beam)"/>
</svg>
"""

SVG["map-icon.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="80" viewBox="0 0 80 80">
  <!-- The map a portal button leads to, as a small tinted medallion. -->
  <circle cx="40" cy="40" r="30" fill="#FFFFFF" fill-opacity="0.9"/>
  <circle cx="40" cy="40" r="36" fill="none" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="4"/>
</svg>
"""

SVG["tutorial-card.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="1300" height="1500" viewBox="0 0 1300 1500">
  <!-- The first-use page's card. -->
  <rect x="8" y="8" width="1284" height="1484" rx="70" fill="#1E2647" stroke="#E9C77B" stroke-opacity="0.6" stroke-width="6"/>
</svg>
"""

SVG["tutorial-ring.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
  <!-- A soft ring that breathes around the first-use page's call to tap. -->
  <circle cx="100" cy="100" r="90" fill="none" stroke="#F4D58D" stroke-width="6"/>
</svg>
"""

# ---------------------------------------------------------------- clips


def clip(comment, length, curves, loop=False):
    lines = [f"# {comment}", f"length: {length}", f"loop: {'true' if loop else 'false'}", "curves:"]
    for path, prop, keys, *rest in curves:
        lines.append(f"  - path: {q(path)}")
        lines.append(f"    property: {prop}")
        if rest:
            lines.append(f"    interpolation: {rest[0]}")
        lines.append("    keys: [" + ", ".join(f"[{t}, {v}]" for t, v in keys) + "]")
    return "\n".join(lines) + "\n"


CLIPS = {}
CLIPS["WordIdle"] = clip("A hidden word far from its moment: not shown.", 1, [("", "HiddenStoryLevelWord.localAnimAlpha", [(0, 0), (1, 0)])])
CLIPS["WordBlink"] = clip("A hidden word near its moment: it breathes in and out.", 1.6,
                          [("", "HiddenStoryLevelWord.localAnimAlpha", [(0, 0.25), (0.8, 1), (1.6, 0.25)], "smooth"),
                           ("Glint", "rotation.z", [(0, 0), (1.6, 45)])], loop=True)
CLIPS["WordFound"] = clip("A found word leaves the picture; the pick-up line carries it to the story button.", 0.5,
                          [("", "HiddenStoryLevelWord.localAnimAlpha", [(0, 0), (0.5, 0)])])
for n in range(8):
    parts = []
    for i in range(7):
        lit = 1 if i < n else 0.3
        parts.append((f"Ring/Part{i + 1}", "sprite.color.a", [(0, lit), (1, lit)]))
    CLIPS[f"{n}_rotation"] = clip(f"The portal idling with {n} of its seven pages complete: the ring turns, its first {n} parts lit.",
                                  60 - 5 * n, [("Ring", "rotation.z", [(0, 0), (60 - 5 * n, -360)])] + parts, loop=True)
for n in range(1, 8):
    parts = []
    for i in range(7):
        if i == n - 1:
            parts.append((f"Ring/Part{i + 1}", "sprite.color.a", [(0, 0.3), (1.2, 1), (2.4, 1)]))
            parts.append((f"Ring/Part{i + 1}", "scale.x", [(0, 1), (1.2, 1.18), (2.4, 1)], "smooth"))
            parts.append((f"Ring/Part{i + 1}", "scale.y", [(0, 1), (1.2, 1.18), (2.4, 1)], "smooth"))
        else:
            lit = 1 if i < n - 1 else 0.3
            parts.append((f"Ring/Part{i + 1}", "sprite.color.a", [(0, lit), (2.4, lit)]))
    CLIPS[f"{n}_completed"] = clip(f"The portal takes its completion number {n}: part {n} swells and lights, the centre flashes.", 2.4,
                                   [("Blink", "sprite.color.a", [(0, 0), (0.6, 1), (2.4, 0)], "smooth")] + parts)
CLIPS["PortalOpen"] = clip("The open portal: the gate glows and the ring rests.", 3,
                           [("Gate", "scale.x", [(0, 1), (1.5, 1.08), (3, 1)], "smooth"), ("Gate", "scale.y", [(0, 1), (1.5, 1.08), (3, 1)], "smooth")], loop=True)
CLIPS["LineLight"] = clip("A portal line flashes its page's colour.", 1.2, [("Sprite", "sprite.color.a", [(0, 0), (0.3, 1), (1.2, 0)], "smooth")])
CLIPS["Badge"] = clip("The unread badge: hidden at the start, shown from early on, and the second half is one pulse.", 1,
                      [("Shape", "active", [(0, 0), (0.05, 1)], "constant"),
                       ("Shape", "scale.x", [(0, 1), (0.5, 1), (0.75, 1.3), (1, 1)], "smooth"),
                       ("Shape", "scale.y", [(0, 1), (0.5, 1), (0.75, 1.3), (1, 1)], "smooth")])
CLIPS["BonusSpin"] = clip("The open portal's button turns slowly.", 12, [("Icons/Out", "rotation.z", [(0, 0), (12, -360)])], loop=True)
CLIPS["BackPulse"] = clip("The back button breathes while the book is open.", 3,
                          [("", "scale.x", [(0, 1), (1.5, 1.06), (3, 1)], "smooth"), ("", "scale.y", [(0, 1), (1.5, 1.06), (3, 1)], "smooth")], loop=True)
CLIPS["TutorialIn"] = clip("The first-use page settles: its glow widens once.", 1.2,
                           [("Glow", "scale.x", [(0, 0.6), (1.2, 1)], "smooth"), ("Glow", "scale.y", [(0, 0.6), (1.2, 1)], "smooth")])
CLIPS["TutorialTap"] = clip("The ring round the call to tap breathes.", 1.6,
                            [("", "scale.x", [(0, 3.6), (0.8, 4.0), (1.6, 3.6)], "smooth"), ("", "scale.y", [(0, 0.9), (0.8, 1.05), (1.6, 0.9)], "smooth"),
                             ("", "sprite.color.a", [(0, 0.9), (0.8, 0.2), (1.6, 0.9)], "smooth")], loop=True)

# ---------------------------------------------------------------- the book


def book():
    fade_objects = ["@Visibility", "@FadeSquare"]
    colliders = ["@Pager"]
    out = []
    w = out.append
    w("# The story book, the persistent object \"HiddenStory\" that every scene carries (the first copy woken")
    w("# survives, later ones remove themselves). Written by tools/story/make-story.py from story_text.py.")
    w("# It waits 50 units below the view and covers the view when opened: a dark backdrop, the pager over")
    w("# eight pages 16 units apart (page 0 the portal, pages 1 to 7 one per map) with a row of page buttons,")
    w("# the bonus page's button top left, the back button in the menu icon's place, and the first-use page")
    w("# in front of it all. The book's visibility, which every book word follows, is \"Visibility\", a sprite")
    w("# that draws nothing, faded with the book.")
    w("name: HiddenStory")
    w("components:")
    w("  - HiddenStoryController")
    w("  - HiddenStoryBehaviour:")
    w("      fadeSquare: \"@FadeSquare\"")
    w("      hsCameraController: \"@Pager\"")
    w("      faders: [\"@Back\", \"@\"]")
    w("      hiddenStoryCloseButton: \"@Back\"")
    w("      backCircle: \"@Back\"")
    w("      tutorialPart: \"@Tutorial\"")
    w("      hsPortalParts: \"@Pages/Page0/Portal\"")
    w("  - HSLocalizationBehaviour: { hsCameraController: \"@Pager\" }")
    w("  - FADE_PLACEHOLDER")
    w("children:")
    w("  # The book's visibility, which every book word follows: a sprite that draws nothing, faded with the book.")
    w("  - name: Visibility")
    w("    components: [SpriteRenderer: { sortingLayer: Overlay }, AlphaControl: { renderAlpha: 0 }]")
    w("  - name: FadeSquare")
    w("    position: [0, 0, -7]")
    w("    scale: 80")
    w("    components:")
    w("      - SpriteRenderer: { sprite: art/Cover.svg, color: \"#10152C\", sortingLayer: Overlay, sortingOrder: 20 }")
    w("      - AlphaControl: { renderAlpha: 0 }")
    w("  - name: Back")
    w("    position: [6.2, 12.2, -8]")
    w("    components:")
    w("      - SpriteRenderer: { sprite: art/story/back.svg, sortingLayer: Overlay, sortingOrder: 40 }")
    w("      - CircleCollider2D: { radius: 0.75 }")
    w("      - FadeAndColliderSwitch: { fadeObjects: [\"@Back\"], objectColliders: [\"@Back\"], isActive: false, speed: 0.35 }")
    w("      - HiddenStoryBackButton: { hsVisibilityRef: \"@Visibility\" }")
    w("      - Animator:")
    w("          states: [{ name: Pulse, clip: clips/story/BackPulse.clip.yaml }]")
    w("          enabled: false")
    points = [PAGE_SPACING * i for i in range(8)]
    w("  - name: Pager")
    w("    position: [0, 0, -7.5]")
    w("    components:")
    w("      - BoxCollider2D: { size: [15, 21] }")
    w("      - HSCameraController:")
    w("          hsBehaviourScript: \"@\"")
    w("          container: \"@Pages\"")
    w(f"          points: [{', '.join(str(p) for p in points)}]")
    w("          buttons: [\"@BonusButton\", " + ", ".join(f'"@PageButton{i}"' for i in range(1, 8)) + "]")
    w(f"          mapKeys: [{', '.join(MAP_KEYS)}]")
    w("          pageContainers: [" + ", ".join(f'"@Pages/Page{i}"' for i in range(8)) + "]")
    w("          snapToPoints: true")
    w("          animationSpeed: 4")
    w("  - name: Pages")
    w("    position: [0, 0, -7]")
    w("    children:")
    # The portal page.
    w("      - name: Page0")
    w("        children:")
    w("          - name: Frame")
    w("            position: [0, -0.3, 0]")
    w("            components: [SpriteRenderer: { sprite: art/story/page.svg, sortingLayer: Overlay, sortingOrder: 30 }]")
    fade_objects.append("@Pages/Page0/Frame")
    w("          - name: Portal")
    w("            position: [0, 2.2, -0.5]")
    w("            scale: 1.8")
    w("            components:")
    w("              - CircleCollider2D: { radius: 2 }")
    w("              - Animator:")
    states = [f"{{ name: {n}_rotation, clip: clips/story/{n}_rotation.clip.yaml }}" for n in range(8)]
    states = [f"{{ name: PortalOpen, clip: clips/story/PortalOpen.clip.yaml }}"] + states
    states += [f"{{ name: {n}_completed, clip: clips/story/{n}_completed.clip.yaml }}" for n in range(1, 8)]
    w("                  states: [" + ", ".join(states) + "]")
    w("                  defaultState: 0_rotation")
    w("              - OneFramePlaybackController: { oneFramePlayback: false, loopMode: true, clipName: 0_rotation }")
    w("              - HSPortalParts:")
    w("                  parts: [" + ", ".join(f'"@Pages/Page0/Portal/Ring/Part{i}"' for i in range(1, 8)) + "]")
    w("                  rotationClipSuffix: _rotation")
    w("                  completeClipSuffix: _completed")
    w("                  hsBonusPageButton: \"@BonusButton\"")
    w("                  hsCameraController: \"@Pager\"")
    w("                  hsPortalLines: \"@Pages/Page0/Lines\"")
    w("                  blinkCircle: \"@Pages/Page0/Portal/Blink\"")
    w("                  mapButton: \"@Pages/Page0/Gate\"")
    w("                  disableableObjects: [\"@Pages/Page0/Portal/Ring\", \"@Pages/Page0/Portal/Core\"]")
    w("                  partsCollider: true")
    w("            children:")
    # The still centre covers the gate until the portal opens and the centre goes with the ring.
    w("              - name: Core")
    w("                scale: 1.15")
    w("                components: [SpriteRenderer: { sprite: art/story/portal-core.svg, sortingLayer: Overlay, sortingOrder: 33 }]")
    fade_objects.append("@Pages/Page0/Portal/Core")
    w("              - name: Ring")
    w("                children:")
    for i in range(7):
        w(f"                  - name: Part{i + 1}")
        w(f"                    rotation: {-round(360 / 7 * i, 3)}")
        w(f"                    components: [SpriteRenderer: {{ sprite: art/story/portal-part.svg, color: \"{PAGE_COLOURS[i]}4D\", sortingLayer: Overlay, sortingOrder: 34 }}, AlphaControl: {{ renderAlpha: 0 }}]")
        fade_objects.append(f"@Pages/Page0/Portal/Ring/Part{i + 1}")
    w("              - name: Blink")
    w("                components: [SpriteRenderer: { sprite: art/story/portal-blink.svg, color: \"#FFFFFF00\", sortingLayer: Overlay, sortingOrder: 35 }, AlphaControl: { renderAlpha: 0 }]")
    w("          - name: Lines")
    w("            components: [HSPortalLines: { lines: [" + ", ".join(f'"@Pages/Page0/Lines/Line{i}"' for i in range(1, 8)) + "], hsCameraController: \"@Pager\", backButtonScript: \"@Back\" }]")
    w("            children:")
    for i in range(7):
        w(f"              - name: Line{i + 1}")
        w(f"                position: [0, -4.6, 0]")
        w("                components:")
        w("                  - Animator: { states: [{ name: Light, clip: clips/story/LineLight.clip.yaml }] }")
        w("                  - OneFramePlaybackController")
        w("                children:")
        w(f"                  - {{ name: Sprite, components: [SpriteRenderer: {{ sprite: art/story/line.svg, color: \"{PAGE_COLOURS[i]}00\", sortingLayer: Overlay, sortingOrder: 31 }}] }}")
    w("          - name: Gate")
    w("            position: [0, 2.2, -1]")
    w("            scale: 1.5")
    w("            components:")
    w("              - SpriteRenderer: { sprite: art/story/gate.svg, sortingLayer: Overlay, sortingOrder: 32 }")
    w("              - AlphaControl: { renderAlpha: 0 }")
    w("              - CircleCollider2D: { radius: 1.2 }")
    w("              - BonusMapButton:")
    w("                  mapsIcons: [" + ", ".join(f'"@Pages/Page0/Gate/{k}"' for k in MENU_MAP_KEYS) + "]")
    w("            children:")
    w("              - { name: Glow, scale: 1.6, components: [SpriteRenderer: { sprite: art/story/portal-blink.svg, color: \"#F4D58D99\", sortingLayer: Overlay, sortingOrder: 31 }, AlphaControl: { renderAlpha: 0 }] }")
    for k, key in enumerate(MENU_MAP_KEYS):
        colour = PAGE_COLOURS[min(k, 6)]
        w(f"              - {{ name: {key}, position: [0, -1.6, 0], active: false, components: [SpriteRenderer: {{ sprite: art/story/map-icon.svg, color: \"{colour}\", sortingLayer: Overlay, sortingOrder: 36 }}] }}")
    fade_objects += ["@Pages/Page0/Gate", "@Pages/Page0/Gate/Glow"]
    # The map pages.
    for index, _map, numeral, words in PAGES:
        w(f"      - name: Page{index}")
        w(f"        position: [{PAGE_SPACING * index}, 0, 0]")
        w("        children:")
        w("          - name: Frame")
        w("            position: [0, -0.3, 0]")
        w("            components: [SpriteRenderer: { sprite: art/story/page.svg, sortingLayer: Overlay, sortingOrder: 30 }]")
        w("          - name: Numeral")
        w("            position: [0, 10.15, 0]")
        w(f"            components: [MeshRenderer: {{ sortingLayer: Overlay, sortingOrder: 31 }}, TextLabel: {{ text: {numeral}, fontSize: 80, characterSize: 0.1, color: \"{PAGE_COLOURS[index - 1]}\" }}]")
        w("          - name: Ornament")
        w("            position: [0, 9.35, 0]")
        w(f"            components: [SpriteRenderer: {{ sprite: art/story/ornament.svg, color: \"{PAGE_COLOURS[index - 1]}\", sortingLayer: Overlay, sortingOrder: 31 }}]")
        fade_objects += [f"@Pages/Page{index}/Frame", f"@Pages/Page{index}/Numeral", f"@Pages/Page{index}/Ornament"]
        for j, entry in enumerate(words):
            name = entry[0]
            english = entry[2]
            y = word_y(len(words), j) if len(words) > 4 else round(4.5 - j * 2.2, 3)
            w(f"          - name: Slot{j + 1}")
            w(f"            position: [0, {round(y - 0.32, 3)}, 0]")
            w("            components: [SpriteRenderer: { sprite: art/story/slot.svg, sortingLayer: Overlay, sortingOrder: 31 }]")
            fade_objects.append(f"@Pages/Page{index}/Slot{j + 1}")
            w(f"          - name: {name}")
            w(f"            position: [0, {y}, -0.2]")
            w("            components:")
            w("              - FadeAndColliderSwitch: { isActive: false, speed: 0.9 }")
            w("              - HiddenStoryLevelWord:")
            w("                  isHSPart: true")
            w(f"                  hiddenStoryWordName: {name}")
            w(f"                  pageButton: \"@PageButton{index}\"")
            w("                  alphaRef: \"@Visibility\"")
            w(f"                  mainText: \"@Pages/Page{index}/{name}/Text\"")
            w("                  sortingLayer: Overlay")
            w("                  sortingOrder: 50")
            w("            children:")
            w(f"              - {{ name: Text, components: [MeshRenderer, TextLabel: {{ text: {q(english)}, fontSize: {48 if len(words) > 4 else 60}, characterSize: 0.1, color: \"{GOLD}\" }}, AlphaControl: {{ renderType: TextLabel, renderAlpha: 0 }}] }}")
    # Page buttons.
    w("  - name: BonusButton")
    w("    position: [-6.2, 12.2, -8]")
    w("    components:")
    w("      - CircleCollider2D: { radius: 0.75 }")
    w("      - HSBonusPageButton:")
    w("          hsCamController: \"@Pager\"")
    w("          hsBehaviourScript: \"@\"")
    w("          portalIconInCircle: \"@BonusButton/Icons/In\"")
    w("          portalIconOutCircle: \"@BonusButton/Icons/Out\"")
    w("          lockIcon: \"@BonusButton/Lock\"")
    w("      - Animator: { states: [{ name: Spin, clip: clips/story/BonusSpin.clip.yaml }], enabled: false }")
    w("    children:")
    w("      - name: Icons")
    w("        position: [-50, 0, 0]")
    w("        children:")
    w("          - { name: In, components: [SpriteRenderer: { sprite: art/story/portal-icon-in.svg, sortingLayer: Overlay, sortingOrder: 41 }, AlphaControl: { renderAlpha: 0 }] }")
    w("          - { name: Out, components: [SpriteRenderer: { sprite: art/story/portal-icon-out.svg, sortingLayer: Overlay, sortingOrder: 41 }, AlphaControl: { renderAlpha: 0 }] }")
    w("      - { name: Lock, components: [SpriteRenderer: { sprite: art/story/lock.svg, sortingLayer: Overlay, sortingOrder: 41 }, AlphaControl: { renderAlpha: 0 }] }")
    fade_objects += ["@BonusButton/Icons/In", "@BonusButton/Icons/Out", "@BonusButton/Lock"]
    colliders.append("@BonusButton")
    for i in range(1, 8):
        w(f"  - name: PageButton{i}")
        w(f"    position: [0, {BUTTON_Y}, -8]")
        w("    components:")
        w("      - CircleCollider2D: { radius: 0.8 }")
        w(f"      - HSPageButton: {{ pageIndex: {i}, hsCamController: \"@Pager\", hsBehaviourScript: \"@\", icon: \"@PageButton{i}/Icon\", counterText: \"@PageButton{i}/Counter\", finalColor: \"{PAGE_COLOURS[i - 1]}\" }}")
        w("    children:")
        w(f"      - {{ name: Icon, components: [SpriteRenderer: {{ sprite: art/story/page-button.svg, sortingLayer: Overlay, sortingOrder: 41 }}, AlphaControl: {{ renderAlpha: 0 }}] }}")
        w(f"      - {{ name: Counter, position: [0, -0.02, 0], components: [MeshRenderer: {{ sortingLayer: Overlay, sortingOrder: 42 }}, TextLabel: {{ text: \"0\", fontSize: 45, characterSize: 0.1, color: \"{INK}\" }}, AlphaControl: {{ renderType: TextLabel, renderAlpha: 0 }}] }}")
        fade_objects += [f"@PageButton{i}/Icon", f"@PageButton{i}/Counter"]
        colliders.append(f"@PageButton{i}")
    # The first-use page.
    w("  - name: Tutorial")
    w("    position: [0, 0, -9]")
    w("    components:")
    w("      - BoxCollider2D: { size: [13, 15] }")
    w("      - FadeAndColliderSwitch:")
    w("          fadeObjects: [\"@Tutorial/Back\", \"@Tutorial/Card\", \"@Tutorial/Glow\", \"@Tutorial/You\", \"@Tutorial/Found\", \"@Tutorial/Found/Frame\", \"@Tutorial/Found/Plate\", \"@Tutorial/First\", \"@Tutorial/Every\", \"@Tutorial/Tap\"]")
    w("          objectColliders: [\"@Tutorial\"]")
    w("          isActive: false")
    w("          speed: 0.4")
    w("      - Animator: { states: [{ name: In, clip: clips/story/TutorialIn.clip.yaml }] }")
    w("      - HSTutorialPart: { fadeSquare: \"@Tutorial/Back\", buttonAnimator: \"@Tutorial/Ring:Animator\" }")
    w("      - HSTutorialLocalization:")
    w("          foundRectangle: \"@Tutorial/Found/Plate\"")
    w("          foundBorderSR: \"@Tutorial/Found/Frame\"")
    w("          youText: \"@Tutorial/You\"")
    w("          foundText: \"@Tutorial/Found\"")
    w("          firstText: \"@Tutorial/First\"")
    w("          tapText: \"@Tutorial/Every\"")
    w("          openText: \"@Tutorial/Tap\"")
    w("          youTextKey: HSTutorialYou")
    w("          foundTextKey: HSTutorialFound")
    w("          firstTextKey: HSTutorialFirst")
    w("          tapTextKey: HSTutorialEvery")
    w("          openTextKey: HSTutorialTap")
    w("          hsLocalizationBehaviour: \"@\"")
    w("    children:")
    w("      - { name: Back, scale: 80, components: [SpriteRenderer: { sprite: art/Cover.svg, color: \"#10152C\", sortingLayer: Overlay, sortingOrder: 60 }] }")
    w("      - { name: Card, position: [0, 0.4, 0], components: [SpriteRenderer: { sprite: art/story/tutorial-card.svg, color: \"#FFFFFF\", sortingLayer: Overlay, sortingOrder: 61 }] }")
    w("      - { name: Glow, position: [0, 3.6, 0], components: [SpriteRenderer: { sprite: art/story/glint.svg, color: \"#F4D58D\", sortingLayer: Overlay, sortingOrder: 62 }] }")
    w(f"      - {{ name: You, position: [0, 2.0, 0], components: [RichTextLabel: {{ text: \"You have\", fontSize: 6, color: \"{INK}\", size: [12, 1.2], sortingLayer: Overlay, sortingOrder: 63 }}] }}")
    w("      - name: Found")
    w("        position: [0, 0.6, 0]")
    w(f"        components: [RichTextLabel: {{ text: found, fontSize: 7, color: \"#1A2040\", size: [12, 1.3], sortingLayer: Overlay, sortingOrder: 64 }}]")
    w("        children:")
    w("          - { name: Plate, position: [0, -0.85, 0.1], scale: [3.6, 0.05], components: [SpriteRenderer: { sprite: art/story/plate.svg, color: \"#F4D58D\", sortingLayer: Overlay, sortingOrder: 61 }] }")
    w("          - { name: Frame, components: [SpriteRenderer: { sprite: art/story/badge.svg, drawMode: Sliced, sliceBorder: [29, 29, 29, 29], size: [3.6, 1.3], color: \"#F4D58D\", sortingLayer: Overlay, sortingOrder: 62 }] }")
    w(f"      - {{ name: First, position: [0, -0.8, 0], components: [RichTextLabel: {{ text: \"a word of the hidden story.\", fontSize: 5, color: \"{INK}\", size: [12, 1.2], sortingLayer: Overlay, sortingOrder: 63 }}] }}")
    w(f"      - {{ name: Every, position: [0, -2.6, 0], components: [RichTextLabel: {{ text: \"Every level hides one.\", fontSize: 4.6, lineSpacing: 6, color: \"{INK}\", size: [12, 2], sortingLayer: Overlay, sortingOrder: 63 }}] }}")
    w(f"      - {{ name: Tap, position: [0, -4.9, 0], components: [RichTextLabel: {{ text: \"Tap to open the book\", fontSize: 4.5, color: \"{GOLD}\", size: [12, 1.2], sortingLayer: Overlay, sortingOrder: 63 }}] }}")
    w("      - name: Ring")
    w("        position: [0, -4.9, 0]")
    w("        scale: [3.6, 0.9]")
    w("        components:")
    w("          - SpriteRenderer: { sprite: art/story/tutorial-ring.svg, color: \"#F4D58D00\", sortingLayer: Overlay, sortingOrder: 62 }")
    w("          - Animator: { states: [{ name: Tap, clip: clips/story/TutorialTap.clip.yaml }], enabled: false }")
    text = "\n".join(out) + "\n"
    fade = ("FadeAndColliderSwitch:\n"
            "      fadeObjects: [" + ", ".join(f'"{o}"' for o in fade_objects) + "]\n"
            "      objectColliders: [" + ", ".join(f'"{c}"' for c in colliders) + "]\n"
            "      isActive: false\n"
            "      speed: 0.5")
    return text.replace("FADE_PLACEHOLDER", fade)


def hidden_word():
    return """# A hidden word of the story, placed by a level (or a map) with its name and the phrase it carries:
#   - template: templates/story/HiddenWord
#     with: { word: StoryFlower, text: "let a flower open," }
#     position: [x, y]
#     components: { HiddenStoryLevelWord: { progressKey: 1 } }
# In a level it breathes while the progress stands near its key and can be tapped only exactly at it;
# on a map it can be tapped at any time and shows its phrase once found. A faint glint marks its place.
# Written by tools/story/make-story.py.
name: HiddenWord
parameters: { word: StoryFlower, text: "let a flower open," }
components:
  - CircleCollider2D: { radius: 1.1 }
  - Animator:
      states:
        - { name: Idle, clip: clips/story/WordIdle.clip.yaml }
        - { name: Blink, clip: clips/story/WordBlink.clip.yaml }
        - { name: Found, clip: clips/story/WordFound.clip.yaml }
      parameters: [{ name: Blink }, { name: Found }]
      transitions:
        - { from: Idle, to: Blink, parameter: Blink }
        - { from: Blink, to: Idle, parameter: Blink, value: false }
        - { from: "*", to: Found, parameter: Found }
  - HiddenStoryLevelWord:
      hiddenStoryWordName: "{word}"
      overRect: "@Glint"
      overText: "@Label"
      alphaRef: "@Ref"
      pickupAnimScript: "@Pickup"
      pickupVerticalAnim: true
      pickupAnimColor: "#F4D58D"
children:
  - name: Mark
    components: [SpriteRenderer: { sprite: art/story/glint.svg, color: "#F4D58D30", sortingLayer: Top, sortingOrder: 58 }]
  - name: Glint
    components: [SpriteRenderer: { sprite: art/story/glint.svg, color: "#FFF6D8", sortingLayer: Top, sortingOrder: 60 }]
  - name: Label
    position: [0, -0.95, 0]
    components: [MeshRenderer: { sortingLayer: Top, sortingOrder: 61 }, TextLabel: { text: "{text}", fontSize: 46, characterSize: 0.1, color: "#F4D58D" }]
  - name: Ref
    components: [SpriteRenderer: { sortingLayer: Top }]
  - name: Pickup
    components:
      - WordPickupLine: { iconPath: MenuController/MenuButton/StoryButton, line: "@Pickup/Line", mask: "@Pickup/Mask", animationStartSpeed: 10, acceleration: 12, autoColor: false, lineColor: "#F4D58D00" }
    children:
      - { name: Line, components: [SpriteRenderer: { sprite: art/story/corner.svg, drawMode: Sliced, sliceBorder: [14, 14, 14, 14], color: "#F4D58D00", sortingLayer: Overlay, sortingOrder: 10 }] }
      - { name: Mask, position: [0, 0, -1] }
"""


def page_template(language, index, words, column):
    out = [f"# The {language} translation of story page {index}, laid over the page's English phrases while the",
           "# player holds to read; each phrase shows once its word is found. Written by tools/story/make-story.py.",
           "name: Texts",
           "components:",
           "  - HSLocalizationPart:",
           "      parts:"]
    for j, entry in enumerate(words):
        out.append(f"        - {{ part: \"@{entry[0]}\", wordName: {entry[0]} }}")
    out.append("children:")
    for j, entry in enumerate(words):
        y = word_y(len(words), j) if len(words) > 4 else round(4.5 - j * 2.2, 3)
        size = 4.7 if len(words) > 4 else 5.4
        out.append(f"  - {{ name: {entry[0]}, position: [0, {y}, -0.4], layer: 12, components: [RichTextLabel: {{ text: {q(entry[column])}, fontSize: {size}, color: \"#FFFFFF00\", size: [13.5, 1.1], sortingLayer: Overlay, sortingOrder: 70 }}] }}")
    return "\n".join(out) + "\n"


TUTORIAL_KEYS = ["HSTutorialYou", "HSTutorialFound", "HSTutorialFirst", "HSTutorialEvery", "HSTutorialTap"]


def tutorial_block(language):
    lines = TUTORIAL[language]
    cjk = language in ("ZHS", "JP", "KO")
    found_width = round(max(2.4, 0.7 + len(lines[1]) * (0.75 if cjk else 0.42)), 2)
    brackets = ["[6*0*0]", f"[7*0*{found_width}]", "[5*0*0]", "[4.6*0*6]", "[5*0*0]"]
    block = ["Story book: the first-use page (tools/story/make-story.py writes this part)."]
    for key, bracket, value in zip(TUTORIAL_KEYS, brackets, lines):
        block.append(f"*{key}{bracket} {value}")
    block.append("End of the story book part.")
    return block


def update_resource(language):
    path = os.path.join(ASSETS, "Localization", language, f"{language}.txt")
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    if lines and lines[-1] == "":
        lines.pop()
    start = next((i for i, l in enumerate(lines) if l.startswith("Story book: the first-use page")), None)
    if start is not None:
        end = next(i for i in range(start, len(lines)) if lines[i] == "End of the story book part.")
        lines[start:end + 1] = tutorial_block(language)
    else:
        lines += [""] + tutorial_block(language)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def main():
    for name, text in SVG.items():
        write(f"art/story/{name}", text)
    for name, text in CLIPS.items():
        write(f"clips/story/{name}.clip.yaml", text)
    write("templates/HiddenStory.template.yaml", book())
    write("templates/story/HiddenWord.template.yaml", hidden_word())
    for column, language in enumerate(LANGUAGES, start=3):
        for index, _map, _numeral, words in PAGES:
            write(f"Localization/{language}/HSLocalization_Page{index}_{language}.template.yaml", page_template(language, index, words, column))
    for language in ["EN"] + LANGUAGES:
        update_resource(language)


if __name__ == "__main__":
    main()
