'use strict';
const Database = require('better-sqlite3');
const { statements } = require('./schema');

// Embedded storage: one file, write-ahead log, every statement parameterised.
class SqliteStore {
  constructor(file) {
    this.db = new Database(file);
    this.db.pragma('journal_mode = WAL');
    // With a write-ahead log this syncs less often than FULL: a power cut may lose the latest
    // commits but doesn't damage the file.
    this.db.pragma('synchronous = NORMAL');
    // The tables must exist before the statements below, because prepare fails on an unknown
    // table.
    for (const s of statements('INTEGER PRIMARY KEY AUTOINCREMENT')) this.db.exec(s);
    const q = (sql) => this.db.prepare(sql);
    // Prepared once and reused for each call. The values are bound by position, so the order of
    // arguments in the methods must follow the question marks.
    this.q = {
      codeExists: q('SELECT code FROM installations WHERE code = ?'),
      codeOfDevice: q('SELECT code FROM installations WHERE device_id = ? ORDER BY code LIMIT 1'),
      newCode: q('INSERT INTO installations (device_id, created_at) VALUES (?, ?)'),
      openSession: q(`INSERT INTO sessions (id, code, device_id, previous_session, query, connected_at) VALUES (?, NULL, NULL, ?, ?, ?)
                      ON CONFLICT (id) DO UPDATE SET connected_at = excluded.connected_at, disconnected_at = NULL`),
      bindSession: q('UPDATE sessions SET code = ?, device_id = ? WHERE id = ?'),
      closeSession: q('UPDATE sessions SET disconnected_at = ? WHERE id = ?'),
      addLog: q('INSERT INTO logs (session_id, event, payload, received_at) VALUES (?, ?, ?, ?)'),
      sessions: q(`SELECT s.*, (SELECT COUNT(*) FROM logs l WHERE l.session_id = s.id) AS log_count
                   FROM sessions s ORDER BY s.connected_at DESC LIMIT ?`),
    };
    // The server reads this to decide whether the adapter is needed, and /health reports it.
    this.kind = 'sqlite';
  }

  /**
   * Follows the same three steps as PostgresStore. transaction() returns a function, called at
   * once, so the lookups and the insert run as one unit.
   */
  async installationCode(claimedCode, deviceId) {
    return this.db.transaction(() => {
      if (Number.isInteger(claimedCode) && claimedCode >= 0 && this.q.codeExists.get(claimedCode)) return claimedCode;
      if (deviceId && deviceId !== 'UnSupported') {
        const known = this.q.codeOfDevice.get(deviceId);
        if (known) return known.code;
      }
      // The new row id is the code, since code is the INTEGER PRIMARY KEY; the first installation
      // gets 1.
      return Number(this.q.newCode.run(deviceId || '', Date.now()).lastInsertRowid);
    })();
  }

  /**
   * better-sqlite3 works synchronously. The async keyword gives these methods the interface of
   * PostgresStore and turns a thrown error into a rejection that callers can catch.
   */
  async openSession(id, previous, query, at) { this.q.openSession.run(id, previous, JSON.stringify(query), at); }
  async bindSession(id, code, deviceId) { this.q.bindSession.run(code, deviceId, id); }
  async closeSession(id, at) { this.q.closeSession.run(at, id); }
  async addLog(sessionId, event, payload, at) { this.q.addLog.run(sessionId, event, JSON.stringify(payload), at); }

  async sessions(limit = 500) { return this.q.sessions.all(limit).map(rowToSession); }

  /**
   * Only fixed text goes into the SQL, while the values are bound. Each filter adds its condition
   * and its argument together, and the limit comes last, as in the statement.
   */
  async logs({ session, event, limit = 1000 } = {}) {
    const where = [];
    const args = [];
    if (session) { where.push('session_id = ?'); args.push(session); }
    if (event) { where.push('event = ?'); args.push(event); }
    const sql = `SELECT * FROM logs ${where.length ? 'WHERE ' + where.join(' AND ') : ''} ORDER BY id LIMIT ?`;
    return this.db.prepare(sql).all(...args, limit).map(rowToLog);
  }

  async logsOf(events) {
    // One mark for each event: four events give "?,?,?,?".
    const marks = events.map(() => '?').join(',');
    return this.db.prepare(`SELECT * FROM logs WHERE event IN (${marks}) ORDER BY id`).all(...events).map(rowToLog);
  }

  async count() { return this.db.prepare('SELECT COUNT(*) AS n FROM logs').get().n; }
  async close() { this.db.close(); }
}

/**
 * Shared with PostgresStore, whose BIGINT columns and counts arrive as text; Number gives both
 * stores the same result. A null disconnectedAt is kept, since summary counts such sessions as
 * online.
 */
function rowToSession(r) {
  return { id: r.id, code: r.code, deviceId: r.device_id, previousSession: r.previous_session, query: JSON.parse(r.query),
    connectedAt: Number(r.connected_at), disconnectedAt: r.disconnected_at == null ? null : Number(r.disconnected_at), logCount: Number(r.log_count) };
}
/**
 * Undoes the JSON.stringify of addLog, so callers get the payload as an object again.
 */
function rowToLog(r) {
  return { id: Number(r.id), sessionId: r.session_id, event: r.event, payload: JSON.parse(r.payload), receivedAt: Number(r.received_at) };
}

module.exports = { SqliteStore, rowToSession, rowToLog };
