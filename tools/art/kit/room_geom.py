"""Room geometry shared by the backgrounds, the decoration layout and the previews.

The window sits in the same place in every room so the curtains and the
windowsill plants fit all six backgrounds."""

W, H = 1080, 1920
FLOOR_Y = 1350            # where the back wall meets the floor
WINDOW = (410, 380, 670, 750)   # outer frame
GLASS = (428, 398, 652, 732)
SILL = (382, 740, 698, 770)
SILL_TOP = 748            # sill plants and gadgets stand on this line
CHARACTER = (260, 770, 820, 1630)
